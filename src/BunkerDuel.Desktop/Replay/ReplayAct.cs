using BunkerDuel.Engine.Input;

namespace BunkerDuel.Desktop.Replay;

/// <summary>
/// One recorded act: a key of the virtual button <see cref="Key"/> went down or up, the pointer went down or up on the
/// button at <see cref="Target"/> (its <see cref="Engine.UI.UiPath"/>; null: on nothing), or the advert was skipped.
/// </summary>
internal readonly record struct ReplayAct(InputActKind Kind, string? Key = null, string? Target = null);
