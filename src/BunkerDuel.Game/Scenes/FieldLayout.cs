namespace BunkerDuel.Game.Scenes;

/// <summary>Where things stand on the battlefield, in world units (y up, the ground's surface at 0).</summary>
public static class FieldLayout
{
    public const float CastleX = -14f;
    public const float BunkerX = 14f;
    public const float GroundY = 0f;
    public const float CameraX = 0f;
    public const float CameraY = 7f;
    public const float CameraHeight = 20f;
}
