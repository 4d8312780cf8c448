/*
 * Checks the bytes that GameDataWriter.Write produces and what survives a save and a load through
 * save_system. The expected stream comes from NrbfBuilder, which encodes the record separately, so
 * a mistake in the writer is not mirrored in the expectation. Tests that save must first install a
 * record in PlayerData, because save_data takes no record and writes that shared state.
 */
using System.Buffers.Binary;
using Cratewing.Record;

namespace Cratewing.Tests.Record;

public sealed class GameDataWriterTests : IDisposable
{
    private readonly RecordTestContext _context = new();

    public void Dispose() => _context.Dispose();

    public static TheoryData<string> Records => ["defaults", "distinct"];

    private static game_data Sample(string name) => name == "defaults" ? RecordSamples.Defaults() : RecordSamples.Distinct();

    [Theory]
    [MemberData(nameof(Records))]
    public void Writes_exactly_the_layout_built_from_the_format_rules(string name)
    {
        var record = Sample(name);

        var golden = new NrbfBuilder().Build(NrbfBuilder.GameDataMembers(record));

        Assert.Equal(golden, GameDataWriter.Write(record));
    }

    [Fact]
    public void Starts_with_the_header_and_library_and_ends_with_message_end()
    {
        var bytes = GameDataWriter.Write(RecordSamples.Defaults());

        // The stream header takes 17 bytes, 12 and the id 2 open the library record, and 64 is the
        // length of the library name. The name therefore fills bytes 23 to 86, and the class
        // record's type byte 5 is at 87.
        byte[] header = [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 12, 2, 0, 0, 0, 64];
        Assert.Equal(header, bytes[..23]);
        Assert.Equal("Cratewing, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"u8.ToArray(), bytes[23..87]);
        Assert.Equal(5, bytes[87]);
        Assert.Equal(11, bytes[^1]);
    }

    [Fact]
    public void Writes_the_tables_row_major_under_ids_3_to_9()
    {
        var record = RecordSamples.Distinct();
        var bytes = GameDataWriter.Write(record);

        // The level_total_score table is the last object: id 9, then 1001 entries of Int32.
        var start = bytes.Length - 1 - (4 * 1001) - 10;
        // Ten bytes stand before the values: the type 15, a 4-byte id, a 4-byte length and the
        // element type. The single message-end byte follows the values.
        Assert.Equal(15, bytes[start]);
        Assert.Equal(9, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(start + 1)));
        Assert.Equal(1001, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(start + 5)));

        // The pattern is the table's whole 20-byte heading, so its first value is at grid + 20.
        var grid = IndexOf(bytes, [7, 3, 0, 0, 0, 2, 2, 0, 0, 0, 3, 0, 0, 0, 8, 0, 0, 0, 0, 8]);
        Assert.True(grid > 0, "plane_config_data is written as a rectangular 3 × 8 Int32 array with id 3");
        Assert.Equal(record.plane_config_data[0, 1], BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(grid + 20 + 4)));
        // A row is 8 entries of 4 bytes, so [1, 0] lies 32 bytes in. Distinct puts 14 at [0, 1]
        // and 63 at [1, 0], so column-major output would fail.
        Assert.Equal(record.plane_config_data[1, 0], BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(grid + 20 + 32)));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_saved_record_loads_back_unchanged(string name)
    {
        var record = Sample(name);
        PlayerData.hisory_data_load(record);

        save_system.save_data();
        var loaded = save_system.load_data(save_system.SaveFileName);

        Assert.NotNull(loaded);
        RecordSamples.AssertSame(record, loaded);
        Assert.Empty(_context.Log.Lines);
    }

    [Fact]
    public void A_loaded_fuel_tank_is_kept_on_the_record_and_saved_as_0()
    {
        var record = RecordSamples.Distinct();
        record.fuel_tank = 77;
        // The file is built directly, because a save through PlayerData would already have written
        // fuel_tank as 0.
        _context.WriteFile(save_system.SaveFileName, new NrbfBuilder().Build(NrbfBuilder.GameDataMembers(record)));

        var loaded = save_system.load_data(save_system.SaveFileName);
        Assert.Equal(77, loaded?.fuel_tank);
        PlayerData.hisory_data_load(loaded!);
        save_system.save_data();

        Assert.Equal(0, save_system.load_data(save_system.SaveFileName)?.fuel_tank);
    }

    private static int IndexOf(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle);
}
