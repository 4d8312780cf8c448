/*
 * Checks that a ScratchSettingsStore reads from the store beneath it until a key is written or
 * deleted, and keeps those changes to itself.
 */
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Platform;

public class ScratchSettingsStoreTests
{
    [Fact]
    public void Reads_go_through_until_written_and_writes_never_reach_the_store_beneath()
    {
        var under = new InMemorySettingsStore();
        under.SetInt("kept", 3);
        under.SetFloat("speed", 3.5f);
        under.SetInt("gone", 9);
        var scratch = new ScratchSettingsStore(under);

        Assert.Equal(3, scratch.GetInt("kept"));
        scratch.SetInt("kept", 7);
        scratch.SetFloat("speed", 1);
        scratch.SetInt("new", 1);
        // The key still exists beneath, so the scratch store has to remember the deletion;
        // otherwise the old 9 would show through.
        scratch.DeleteKey("gone");

        Assert.Equal(7, scratch.GetInt("kept"));
        Assert.Equal(1, scratch.GetFloat("speed"));
        Assert.True(scratch.HasKey("new"));
        Assert.False(scratch.HasKey("gone"));
        Assert.Equal(-1, scratch.GetInt("gone", -1));
        Assert.Equal(3, under.GetInt("kept"));
        Assert.Equal(3.5f, under.GetFloat("speed"));
        Assert.False(under.HasKey("new"));
        Assert.Equal(9, under.GetInt("gone"));

        // A write after a deletion must bring the key back with the new value.
        scratch.SetInt("gone", 2);
        Assert.Equal(2, scratch.GetInt("gone"));
    }
}
