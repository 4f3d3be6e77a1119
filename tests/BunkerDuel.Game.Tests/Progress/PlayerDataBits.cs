using System.Reflection;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Progress;

/// <summary>Reads and sets <see cref="PlayerData"/> members by name as raw bits, through reflection.</summary>
internal static class PlayerDataBits
{
    public static readonly float[] EdgeFloats =
    [
        float.NaN,
        BitConverter.UInt32BitsToSingle(0xFFC0_1234), // negative NaN with a payload
        BitConverter.UInt32BitsToSingle(0x7F80_0001), // signalling NaN
        -0f,
        0f,
        float.PositiveInfinity,
        float.NegativeInfinity,
        float.Epsilon,
        BitConverter.UInt32BitsToSingle(0x007F_FFFF), // largest subnormal
        -float.Epsilon,
        float.MaxValue,
        float.MinValue,
        1.1754944E-38f,
        0.1f,
        -123456.789f,
        1979f,
    ];

    public static readonly int[] EdgeInts = [int.MinValue, int.MaxValue, -1, 0, 1, 3, int.MinValue + 1, 0x1234_5678];

    /// <summary>The edge floats a save may hold: finite and not below 0.</summary>
    public static readonly float[] AllowedFloats = EdgeFloats.Where(f => float.IsFinite(f) && f >= 0).ToArray();

    /// <summary>The levels a weapon's or the bunker's member may hold.</summary>
    public static readonly int[] Levels = [0, 1, 2, 3];

    /// <summary>The universal levels, which may hold any value, by name.</summary>
    public static bool IsUniversalLevel(string member) => member is "UPBL_ValueInPlayerData" or "UEBL_ValueInPlayerData";

    private static FieldInfo Field(string name) =>
        typeof(PlayerData).GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new ArgumentException("PlayerData has no member " + name);

    public static uint Get(PlayerData data, string name) => Field(name).GetValue(data) switch
    {
        int i => unchecked((uint)i),
        bool b => b ? 1u : 0u,
        float f => BitConverter.SingleToUInt32Bits(f),
        var other => throw new InvalidOperationException("Unexpected member type " + other?.GetType()),
    };

    public static void Set(PlayerData data, string name, uint bits)
    {
        var field = Field(name);
        object value = field.FieldType == typeof(int) ? unchecked((int)bits)
            : field.FieldType == typeof(bool) ? bits != 0
            : BitConverter.UInt32BitsToSingle(bits);
        field.SetValue(data, value);
    }

    public static Dictionary<string, uint> All(PlayerData data) =>
        SaveRecordFormat.Members.ToDictionary(m => m.Name, m => Get(data, m.Name));

    /// <summary>
    /// A record the game could have written, its members as far apart as that allows: the universal levels differ
    /// from each other and from the defaults, levels and floats run through their edges, Booleans alternate.
    /// </summary>
    public static PlayerData Distinct(int seed = 0)
    {
        var data = new PlayerData();
        int levels = 0, universal = 0, floats = 0, bools = 0;
        foreach (var (name, type) in SaveRecordFormat.Members)
        {
            uint bits = type switch
            {
                SaveRecordFormat.Int32 when IsUniversalLevel(name) =>
                    unchecked((uint)(EdgeInts[(universal + seed) % EdgeInts.Length] ^ (universal++ * 7919))),
                SaveRecordFormat.Int32 => (uint)Levels[(levels++ + seed) % Levels.Length],
                SaveRecordFormat.Single => BitConverter.SingleToUInt32Bits(AllowedFloats[(floats++ + seed) % AllowedFloats.Length]),
                _ => (uint)((bools++ + seed) % 2),
            };
            Set(data, name, bits);
        }
        return data;
    }

    /// <summary>A record whose members all differ from each other and from the defaults where the type allows, whatever the game writes.</summary>
    public static PlayerData AnyBits(int seed = 0)
    {
        var data = new PlayerData();
        int ints = 0, floats = 0, bools = 0;
        foreach (var (name, type) in SaveRecordFormat.Members)
        {
            uint bits = type switch
            {
                SaveRecordFormat.Int32 => unchecked((uint)(EdgeInts[(ints + seed) % EdgeInts.Length] ^ (ints++ * 7919))),
                SaveRecordFormat.Single => BitConverter.SingleToUInt32Bits(EdgeFloats[(floats++ + seed) % EdgeFloats.Length]),
                _ => (uint)((bools++ + seed) % 2),
            };
            Set(data, name, bits);
        }
        return data;
    }

    /// <summary>Every member of the given type set to the same bits.</summary>
    public static PlayerData Uniform(uint intBits, bool boolValue, uint floatBits)
    {
        var data = new PlayerData();
        foreach (var (name, type) in SaveRecordFormat.Members)
            Set(data, name, type switch
            {
                SaveRecordFormat.Int32 => intBits,
                SaveRecordFormat.Single => floatBits,
                _ => boolValue ? 1u : 0u,
            });
        return data;
    }
}
