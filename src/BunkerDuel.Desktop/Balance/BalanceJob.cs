using System.Globalization;
using BunkerDuel.Game.Autoplay;
using BunkerDuel.Game.Balance;

namespace BunkerDuel.Desktop.Balance;

/// <summary>One battle of the lab: which progress it starts from, who flies, and its seed. Written "new:auto:3".</summary>
public sealed record BalanceJob(BalanceProfile Profile, PilotKind Pilot, int Seed)
{
    public override string ToString() =>
        string.Join(':', Name(Profile), Name(Pilot), Seed.ToString(CultureInfo.InvariantCulture));

    public static string Name<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
