using System.Numerics;
using BunkerDuel.Engine;

namespace BunkerDuel.Game.Battle;

/// <summary>One warning to the fighter's pilot, drawn at the fighter.</summary>
/// <param name="Source">What the warning is about; the fighter itself when it is hurt.</param>
/// <param name="From">Unit direction from the fighter towards the threat as drawn (towards the top of the sky when hurt).</param>
/// <param name="SecondsLeft">Until it reaches the fighter if the fighter holds its height (when hurt: the climb off the top).</param>
/// <param name="GunsCanStop">The fighter's guns bring it down before it arrives: meet it, rather than run.</param>
/// <param name="PassesIn">For the spacecraft: until it has passed over the fighter.</param>
public readonly record struct FighterWarning(WarningKind Kind, SceneObject Source, Vector2 From, float SecondsLeft, bool GunsCanStop,
    float PassesIn = 0);
