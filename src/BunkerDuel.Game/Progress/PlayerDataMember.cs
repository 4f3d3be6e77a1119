using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace BunkerDuel.Game.Progress;

/// <summary>
/// One member of the save record: its name and type in the file, its field in <see cref="PlayerData"/> and
/// the store field it is taken from (none for the members the store lacks).
/// </summary>
internal abstract class PlayerDataMember
{
    internal delegate ref T DataField<T>(PlayerData data);
    internal delegate ref T StoreField<T>(TanksDataSaving store);

    private PlayerDataMember(string name, NrbfPrimitiveType type, int size)
    {
        Name = name;
        NameUtf8 = Encoding.UTF8.GetBytes(name);
        Type = type;
        Size = size;
    }

    public string Name { get; }
    public byte[] NameUtf8 { get; }
    public NrbfPrimitiveType Type { get; }

    /// <summary>Bytes of the value in the member-value area.</summary>
    public int Size { get; }

    /// <summary>False for the members that are always written as false and ignored when read.</summary>
    public abstract bool HasStoreField { get; }

    public abstract void WriteValue(PlayerData data, Span<byte> destination);

    /// <summary>False when the bytes are not what our writer writes (a Boolean other than 0 or 1, read as true).</summary>
    public abstract bool ReadValue(PlayerData data, ReadOnlySpan<byte> source);

    public abstract void CopyFromStore(TanksDataSaving store, PlayerData data);
    public abstract void CopyToStore(PlayerData data, TanksDataSaving store);

    /// <summary>The value as text that reads back to the same bits (floats in round-trip form).</summary>
    public abstract string FormatValue(PlayerData data);

    public abstract void WriteJson(PlayerData data, Utf8JsonWriter writer);

    public static PlayerDataMember Int32(string name, DataField<int> field, StoreField<int>? store) => new Int32Member(name, field, store);
    public static PlayerDataMember Boolean(string name, DataField<bool> field, StoreField<bool>? store) => new BooleanMember(name, field, store);
    public static PlayerDataMember Single(string name, DataField<float> field, StoreField<float>? store) => new SingleMember(name, field, store);

    private sealed class Int32Member(string name, DataField<int> field, StoreField<int>? store)
        : PlayerDataMember(name, NrbfPrimitiveType.Int32, 4)
    {
        public override bool HasStoreField => store is not null;
        public override void WriteValue(PlayerData data, Span<byte> destination) => BinaryPrimitives.WriteInt32LittleEndian(destination, field(data));

        public override bool ReadValue(PlayerData data, ReadOnlySpan<byte> source)
        {
            field(data) = BinaryPrimitives.ReadInt32LittleEndian(source);
            return true;
        }

        public override void CopyFromStore(TanksDataSaving s, PlayerData data) => field(data) = store is null ? 0 : store(s);

        public override void CopyToStore(PlayerData data, TanksDataSaving s)
        {
            if (store is not null) store(s) = field(data);
        }

        public override string FormatValue(PlayerData data) => field(data).ToString(CultureInfo.InvariantCulture);
        public override void WriteJson(PlayerData data, Utf8JsonWriter writer) => writer.WriteNumber(NameUtf8, field(data));
    }

    private sealed class BooleanMember(string name, DataField<bool> field, StoreField<bool>? store)
        : PlayerDataMember(name, NrbfPrimitiveType.Boolean, 1)
    {
        public override bool HasStoreField => store is not null;
        public override void WriteValue(PlayerData data, Span<byte> destination) => destination[0] = field(data) ? (byte)1 : (byte)0;

        public override bool ReadValue(PlayerData data, ReadOnlySpan<byte> source)
        {
            field(data) = source[0] != 0;
            return source[0] <= 1;
        }

        public override void CopyFromStore(TanksDataSaving s, PlayerData data) => field(data) = store is not null && store(s);

        public override void CopyToStore(PlayerData data, TanksDataSaving s)
        {
            if (store is not null) store(s) = field(data);
        }

        public override string FormatValue(PlayerData data) => field(data) ? "True" : "False";
        public override void WriteJson(PlayerData data, Utf8JsonWriter writer) => writer.WriteBoolean(NameUtf8, field(data));
    }

    private sealed class SingleMember(string name, DataField<float> field, StoreField<float>? store)
        : PlayerDataMember(name, NrbfPrimitiveType.Single, 4)
    {
        public override bool HasStoreField => store is not null;
        public override void WriteValue(PlayerData data, Span<byte> destination) => BinaryPrimitives.WriteSingleLittleEndian(destination, field(data));

        public override bool ReadValue(PlayerData data, ReadOnlySpan<byte> source)
        {
            field(data) = BinaryPrimitives.ReadSingleLittleEndian(source);
            return true;
        }

        public override void CopyFromStore(TanksDataSaving s, PlayerData data) => field(data) = store is null ? 0f : store(s);

        public override void CopyToStore(PlayerData data, TanksDataSaving s)
        {
            if (store is not null) store(s) = field(data);
        }

        public override string FormatValue(PlayerData data) => field(data).ToString("R", CultureInfo.InvariantCulture);

        // JSON has no NaN or infinities; those go as strings of their text, every other float as a number.
        public override void WriteJson(PlayerData data, Utf8JsonWriter writer)
        {
            float value = field(data);
            if (float.IsFinite(value)) writer.WriteNumber(NameUtf8, value);
            else writer.WriteString(NameUtf8, value.ToString("R", CultureInfo.InvariantCulture));
        }
    }
}
