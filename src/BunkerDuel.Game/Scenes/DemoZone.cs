/*
 * Counts trigger entries and exits, tints the look by that count and moves the zone while a button
 * is held. DemoDropper shows the same count in its status text.
 */
using BunkerDuel.Engine;
using BunkerDuel.Engine.Drawing;

namespace BunkerDuel.Game.Scenes;

/// <summary>The demo's trigger zone: lights up while a body is inside, and rides up and down on A_Up and A_Down.</summary>
internal sealed class DemoZone : Behaviour
{
    public const float Speed = 3f;
    public const float Lowest = 2f;
    public const float Highest = 9f;

    private static readonly Colour Lit = Colour.FromHex("#8EC5FF");

    public int inside;
    public Look? look;

    protected override void OnStart() => look = GetComponent<Look>();

    protected override void OnTriggerEnter(SceneObject other)
    {
        inside++;
        Light();
    }

    protected override void OnTriggerExit(SceneObject other)
    {
        // Held at zero, so an exit without a counted entry cannot hide later ones.
        inside = Math.Max(0, inside - 1);
        Light();
    }

    protected override void OnFrame()
    {
        float direction = (Game.Buttons.GetButton("A_Up") ? 1 : 0) - (Game.Buttons.GetButton("A_Down") ? 1 : 0);
        // Holding both buttons gives 1 - 1 = 0, and the zone stays put.
        if (direction == 0) return;
        var p = Transform.Position;
        // Clamping the centre to 2 to 9 keeps the 4 high zone's lower edge at or above the ground.
        Transform.Position = p with { Y = Math.Clamp(p.Y + direction * Speed * Time.DeltaTime, Lowest, Highest) };
    }

    private void Light()
    {
        if (look is not null) look.Tint = inside > 0 ? Lit : Colour.Transparent;
    }
}
