/*
 * Damages a valid save file in 3000 random ways and checks that load_data either refuses the
 * result with one log line or returns a record of the right shape. Mutate works on a copy of the
 * same valid bytes for each round, so damage does not pile up. An exception from load_data fails
 * the test by itself. AssertWellShaped checks the dimensions and selection ranges of what was
 * accepted.
 */
using System.Buffers.Binary;
using Cratewing.Record;

namespace Cratewing.Tests.Record;

public sealed class LoadDataFuzzTests : IDisposable
{
    private const int Mutations = 3000;

    /// <summary>
    /// Includes values on both sides of the table length 1001, the row and column counts 3, 6 and
    /// 8, and extremes that would overflow or exhaust memory if a reader took them as lengths.
    /// </summary>
    private static readonly int[] TelltaleInts = [0, -1, 1, 2, 3, 6, 7, 8, 9, 24, 1000, 1001, 1002, int.MaxValue, int.MinValue, 0x7FFFFFF0, 1 << 20];

    private readonly RecordTestContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void A_mutated_save_file_never_throws_and_never_yields_a_misshapen_record()
    {
        var valid = GameDataWriter.Write(RecordSamples.Distinct());
        // The fixed seed repeats the same mutations in each run, so a failure can be reproduced.
        var random = new Random(20260101);
        var accepted = 0;

        for (var i = 0; i < Mutations; i++)
        {
            var bytes = Mutate(valid, random);
            _context.WriteFile(save_system.SaveFileName, bytes);
            // The log grows across rounds, so a refusal is measured against the count just before
            // the load. An accepted record may log too, when a selection was repaired.
            var linesBefore = _context.Log.Lines.Count;

            var loaded = save_system.load_data(save_system.SaveFileName);

            if (loaded is null)
            {
                Assert.Equal(linesBefore + 1, _context.Log.Lines.Count);
                continue;
            }
            accepted++;
            AssertWellShaped(loaded);
        }

        // Flips inside table values leave a readable record; the test must see both outcomes.
        Assert.InRange(accepted, 1, Mutations - 1);
    }

    private static void AssertWellShaped(game_data data)
    {
        Assert.Equal((3, 8), (data.plane_config_data.GetLength(0), data.plane_config_data.GetLength(1)));
        Assert.Equal((3, 6), (data.player_data.GetLength(0), data.player_data.GetLength(1)));
        Assert.Equal(1001, data.player_level_score.Length);
        Assert.Equal(1001, data.level_total_score.Length);
        Assert.Equal(3, data.plane_price.Length);
        Assert.Equal(3, data.co_pilot_price.Length);
        Assert.Equal(3, data.special_gun_price.Length);
        // A mutation can put any integer here, so these ranges hold only if load_data repairs the
        // selections.
        Assert.InRange(data.current_level, 0, 19);
        Assert.InRange(data.player_unlocked_level, 0, 19);
        Assert.InRange(data.player_current_plane, 0, 2);
        Assert.InRange(data.current_co_pilot, 0, 2);
        Assert.InRange(data.current_special_gun, 0, 2);
    }

    // Half the mutations aim at the first kilobyte, where the record types, names, type bytes,
    // ids and table lengths live; the rest of the file is mostly table values.
    private static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = (byte[])valid.Clone();
        var span = random.Next(2) == 0 ? 1024 : bytes.Length;
        // Each call draws a new position, so a case that uses one position twice must keep it in a
        // variable.
        int At() => random.Next(Math.Min(span, bytes.Length));
        switch (random.Next(6))
        {
            case 0:
                // The kept length runs from 0 to one byte short of the whole, so an empty file is
                // possible.
                return bytes[..random.Next(bytes.Length)];
            case 1:
                // One to three single-bit flips; two that hit the same bit cancel out and leave
                // the file valid.
                for (var flips = random.Next(1, 4); flips > 0; flips--)
                    bytes[At()] ^= (byte)(1 << random.Next(8));
                return bytes;
            case 2:
                bytes[At()] = (byte)random.Next(20);
                return bytes;
            case 3:
                // Moved back where needed so that four bytes still fit before the end.
                var offset = Math.Min(At(), bytes.Length - 4);
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), TelltaleInts[random.Next(TelltaleInts.Length)]);
                return bytes;
            case 4:
                var cut = At();
                // Drops 1 to 8 bytes; the clamp keeps a cut near the end inside the array.
                return [.. bytes[..cut], .. bytes[Math.Min(bytes.Length, cut + random.Next(1, 9))..]];
            default:
                var insertAt = At();
                var inserted = new byte[random.Next(1, 9)];
                random.NextBytes(inserted);
                return [.. bytes[..insertAt], .. inserted, .. bytes[insertAt..]];
        }
    }
}
