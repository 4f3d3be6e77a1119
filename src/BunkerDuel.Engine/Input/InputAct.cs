using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Input;

/// <summary>One thing the player did: a key of <see cref="Button"/> went down or up, or the pointer went down or up on
/// <see cref="Target"/> (null: on nothing), or the advert was skipped.</summary>
public readonly record struct InputAct(InputActKind Kind, string? Button = null, Button? Target = null);
