namespace BunkerDuel.Game.Looks;

/// <summary>How a <see cref="Particle"/> is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A filled circle: a puff of smoke, an ember, a chunk of debris.</summary>
    Dot,

    /// <summary>A short line along its flight: a spark.</summary>
    Streak,

    /// <summary>A circle's outline growing outwards: a hit's or a blast's shock.</summary>
    Ring,

    /// <summary>A bright tongue along its direction with a white core: a muzzle flash.</summary>
    Flash,
}
