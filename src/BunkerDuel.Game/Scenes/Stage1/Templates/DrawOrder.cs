namespace BunkerDuel.Game.Scenes.Stage1.Templates;

/// <summary>Which looks are drawn over which on the battlefield (<see cref="PictureLayers"/> says where the bars stand).</summary>
public static class DrawOrder
{
    public const int Hills = -20;
    public const int Terrain = -10;
    public const int Placeholder = -5;
    public const int Base = 0;
    public const int Station = 2;
    public const int GroundUnit = 10;
    public const int Barrel = 9;
    public const int Projectile = 20;
    public const int Aircraft = 30;
    public const int Missile = 35;
    public const int Effect = 40;
    /// <summary>A reward's token rises over the explosion it came from.</summary>
    public const int Token = PictureLayers.OverEffects;
    /// <summary>A new pilot's tip reads over the fight it explains.</summary>
    public const int Tip = 46;
    /// <summary>The game's notices at the spawn (a fighter lost, the next one held) read over the fight and the tips.</summary>
    public const int Notice = 47;
    /// <summary>The warnings at the fighter, in a layer of their own over the moments' banners.</summary>
    public const int Warning = PictureLayers.WarningsFrom;

    /// <summary>A unit's health bar backing, over the whole field; its fill and level chevrons over that.</summary>
    public const int HealthBar = PictureLayers.BarsFrom;
    public const int HealthBarFill = HealthBar + 1;
}
