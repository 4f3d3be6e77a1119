using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// One member of the save record: its name and type in the file, its field in <see cref="PlayerData"/>, the store
/// field it is taken from (none for the members the store lacks) and the values the game ever writes into it. A
/// value outside those is damage, read or written: the reader, the save and "save show" all ask the member.
/// </summary>
internal abstract class PlayerDataMember
{
    internal delegate ref T DataField<T>(PlayerData data);
    internal delegate ref T StoreField<T>(TanksDataSaving store);

    private PlayerDataMember(string name, NrbfPrimitiveType type, int size, string allowed)
    {
        Name = name;
        NameUtf8 = Encoding.UTF8.GetBytes(name);
        Type = type;
        Size = size;
        Allowed = allowed;
    }

    public string Name { get; }
    public byte[] NameUtf8 { get; }
    public NrbfPrimitiveType Type { get; }

    /// <summary>Bytes of the value in the member-value area.</summary>
    public int Size { get; }

    /// <summary>What the game writes into the member, in words ("a level from 0 to 3").</summary>
    public string Allowed { get; }

    /// <summary>False for the members that are always written as false and ignored when read.</summary>
    public abstract bool HasStoreField { get; }

    public abstract void WriteValue(PlayerData data, Span<byte> destination);

    /// <summary>Sets the field from the bytes; false when they hold a value the game never writes.</summary>
    public abstract bool ReadValue(PlayerData data, ReadOnlySpan<byte> source);

    /// <summary>False when the field holds a value the game never writes, which no save may put in a file.</summary>
    public abstract bool HoldsAllowedValue(PlayerData data);

    /// <summary>The value the bytes hold, as text; a Boolean as its byte, since any byte but 0 reads as true.</summary>
    public abstract string FormatHeld(ReadOnlySpan<byte> source);

    public abstract void CopyFromStore(TanksDataSaving store, PlayerData data);
    public abstract void CopyToStore(PlayerData data, TanksDataSaving store);

    /// <summary>The value as text that reads back to the same bits (floats in round-trip form).</summary>
    public abstract string FormatValue(PlayerData data);

    public abstract void WriteJson(PlayerData data, Utf8JsonWriter writer);

    /// <summary>A weapon's or the bunker's level. The armory never goes past the top level; 0 is a level never set, which the stat sheets' fallback row serves.</summary>
    public static PlayerDataMember Level(string name, DataField<int> field, StoreField<int> store) =>
        new Int32Member(name, field, store, 0, WeaponLevels.Top, "a level from 0 to " + WeaponLevels.Top.ToString(CultureInfo.InvariantCulture));

    /// <summary>A universal level: any value reads, as the game's rules map every level outside 1 to 12 themselves.</summary>
    public static PlayerDataMember UniversalLevel(string name, DataField<int> field, StoreField<int> store) =>
        new Int32Member(name, field, store, int.MinValue, int.MaxValue, "any whole number");

    public static PlayerDataMember Boolean(string name, DataField<bool> field, StoreField<bool>? store) => new BooleanMember(name, field, store);

    /// <summary>
    /// ZAzuz, play time, universal ZAzuz or the high score: only ever added to from 0 and spent down to 0, never a NaN
    /// or an infinity. (PlayerRewardManager.PlayerBunkerDestroyed would take ZAzuz below 0, but nothing calls it; a
    /// control that does must widen this rule first, or its saves fail.)
    /// </summary>
    public static PlayerDataMember Amount(string name, DataField<float> field, StoreField<float> store) => new SingleMember(name, field, store);

    private sealed class Int32Member(string name, DataField<int> field, StoreField<int> store, int min, int max, string allowed)
        : PlayerDataMember(name, NrbfPrimitiveType.Int32, 4, allowed)
    {
        public override bool HasStoreField => true;
        public override void WriteValue(PlayerData data, Span<byte> destination) => BinaryPrimitives.WriteInt32LittleEndian(destination, field(data));

        public override bool ReadValue(PlayerData data, ReadOnlySpan<byte> source)
        {
            field(data) = BinaryPrimitives.ReadInt32LittleEndian(source);
            return HoldsAllowedValue(data);
        }

        public override bool HoldsAllowedValue(PlayerData data) => field(data) >= min && field(data) <= max;

        public override string FormatHeld(ReadOnlySpan<byte> source) =>
            BinaryPrimitives.ReadInt32LittleEndian(source).ToString(CultureInfo.InvariantCulture);

        public override void CopyFromStore(TanksDataSaving s, PlayerData data) => field(data) = store(s);
        public override void CopyToStore(PlayerData data, TanksDataSaving s) => store(s) = field(data);
        public override string FormatValue(PlayerData data) => field(data).ToString(CultureInfo.InvariantCulture);
        public override void WriteJson(PlayerData data, Utf8JsonWriter writer) => writer.WriteNumber(NameUtf8, field(data));
    }

    private sealed class BooleanMember(string name, DataField<bool> field, StoreField<bool>? store)
        : PlayerDataMember(name, NrbfPrimitiveType.Boolean, 1, "0 or 1")
    {
        public override bool HasStoreField => store is not null;
        public override void WriteValue(PlayerData data, Span<byte> destination) => destination[0] = field(data) ? (byte)1 : (byte)0;

        public override bool ReadValue(PlayerData data, ReadOnlySpan<byte> source)
        {
            field(data) = source[0] != 0;
            return source[0] <= 1;
        }

        public override bool HoldsAllowedValue(PlayerData data) => true;
        public override string FormatHeld(ReadOnlySpan<byte> source) => source[0].ToString(CultureInfo.InvariantCulture);
        public override void CopyFromStore(TanksDataSaving s, PlayerData data) => field(data) = store is not null && store(s);

        public override void CopyToStore(PlayerData data, TanksDataSaving s)
        {
            if (store is not null) store(s) = field(data);
        }

        public override string FormatValue(PlayerData data) => field(data) ? "True" : "False";
        public override void WriteJson(PlayerData data, Utf8JsonWriter writer) => writer.WriteBoolean(NameUtf8, field(data));
    }

    private sealed class SingleMember(string name, DataField<float> field, StoreField<float> store)
        : PlayerDataMember(name, NrbfPrimitiveType.Single, 4, "a finite number from 0 up")
    {
        public override bool HasStoreField => true;
        public override void WriteValue(PlayerData data, Span<byte> destination) => BinaryPrimitives.WriteSingleLittleEndian(destination, field(data));

        public override bool ReadValue(PlayerData data, ReadOnlySpan<byte> source)
        {
            field(data) = BinaryPrimitives.ReadSingleLittleEndian(source);
            return HoldsAllowedValue(data);
        }

        // -0 is not below 0: spending all of it leaves +0, but a file may hold either zero.
        public override bool HoldsAllowedValue(PlayerData data) => float.IsFinite(field(data)) && field(data) >= 0f;

        public override string FormatHeld(ReadOnlySpan<byte> source) => Text(BinaryPrimitives.ReadSingleLittleEndian(source));
        public override void CopyFromStore(TanksDataSaving s, PlayerData data) => field(data) = store(s);
        public override void CopyToStore(PlayerData data, TanksDataSaving s) => store(s) = field(data);
        public override string FormatValue(PlayerData data) => Text(field(data));
        public override void WriteJson(PlayerData data, Utf8JsonWriter writer) => writer.WriteNumber(NameUtf8, field(data));

        private static string Text(float value) => value.ToString("R", CultureInfo.InvariantCulture);
    }
}
