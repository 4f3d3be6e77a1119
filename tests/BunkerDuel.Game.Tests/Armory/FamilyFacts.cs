namespace BunkerDuel.Game.Tests.Armory;

/// <summary>The names of one armory family as the game's documents give them, and its tab in the armory.</summary>
internal sealed record FamilyFacts(
    Type Manager,
    string[] Weapons,
    string[] Stats,
    string ButtonOperation,
    string SettleOperation,
    string LevelOperation,
    string SheetOperation,
    string CodeField,
    string FinalPanel,
    string NotEnoughPanel,
    string BadCodeError,
    string FirstLevelMessage,
    string UnlockSuffix,
    string Tab)
{
    public string Slider(string weapon, int column) => weapon + Stats[column];
}
