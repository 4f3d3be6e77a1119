namespace BunkerDuel.Game.Battle;

/// <summary>What the guide's card says for one step: a line to do, and two to explain it.</summary>
public sealed record GuideCardText(string Title, string Line1, string Line2);
