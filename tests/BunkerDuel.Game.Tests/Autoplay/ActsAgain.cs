using BunkerDuel.Engine;
using BunkerDuel.Engine.Input;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Tests.Autoplay;

/// <summary>Plays written-down acts into another game at the frames they were made, with nobody else at the controls.</summary>
internal sealed class ActsAgain(IReadOnlyList<(long Frame, InputAct Act, string? Path)> acts) : IInputSource
{
    private int next;

    public void BeforeFrame(Engine.Game game)
    {
        for (; next < acts.Count && acts[next].Frame == game.Time.FrameCount; next++)
        {
            var (_, act, path) = acts[next];
            var target = path is null ? null : UiPath.Find(game.Scene!, path);
            Assert.True(path is null || target is not null, "no button at " + path);
            game.Input.Apply(act with { Target = target });
        }
    }
}
