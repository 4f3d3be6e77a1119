using BunkerDuel.Engine;

namespace BunkerDuel.Game.Sound;

/// <summary>Gives a control the click sound through whichever audio manager is alive.</summary>
public sealed class ButtonsSoundManager : Behaviour
{
    public void PlayCS2() => FindObjectOfType<AudioManager>()?.Play(SoundNames.CS2);
}
