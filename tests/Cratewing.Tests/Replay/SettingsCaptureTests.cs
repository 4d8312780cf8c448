/*
 * Checks which settings a SettingsCapture reports after Begin: a key's stored value and type when
 * it is read, provided it was not written first. Store wraps an in-memory store holding whole
 * numbers and floats, with a zero of each type, and the tests read and write through the wrapper.
 */
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;

namespace Cratewing.Tests.Replay;

public class SettingsCaptureTests
{
    private static SettingsCapture Store()
    {
        var inner = new InMemorySettingsStore();
        inner.SetInt("whole", 5);
        inner.SetInt("zero", 0);
        inner.SetInt("one", 1);
        inner.SetFloat("half", 0.5f);
        inner.SetFloat("float zero", 0f);
        return new SettingsCapture(inner);
    }

    [Theory]
    [InlineData("whole", false, 5, 0f)]
    [InlineData("zero", false, 0, 0f)]
    [InlineData("one", false, 1, 0f)]
    [InlineData("half", true, 0, 0.5f)]
    [InlineData("float zero", true, 0, 0f)]
    public void A_key_read_is_kept_with_its_type_whichever_way_it_was_read(string key, bool isFloat, int whole, float fraction)
    {
        // Each way of reading gets a fresh store, so it must capture the key by itself. Reading
        // "whole" with GetFloat still has to report the whole number 5, and the default of 9 must
        // not show up.
        foreach (var read in new Action<ISettingsStore>[] { s => s.GetInt(key), s => s.GetFloat(key, 9), s => s.HasKey(key) })
        {
            var store = Store();
            store.Begin();
            read(store);

            Assert.Equal([new SettingValue(key, isFloat, whole, fraction)], store.Captured());
        }
    }

    [Fact]
    public void Keys_written_before_they_are_read_missing_keys_and_reads_before_the_start_are_left_out()
    {
        var store = Store();
        store.GetInt("whole");
        store.Begin();
        store.SetInt("one", 7);
        store.GetInt("one");
        store.DeleteKey("half");
        store.HasKey("half");
        store.GetFloat("missing", 3);
        store.GetInt("zero");
        store.SetInt("zero", 4);

        // "zero" is read before it is written, so it is reported with the 0 it held then, not the
        // later 4.
        Assert.Equal([SettingValue.Of("zero", 0)], store.Captured());
        Assert.Equal(7, store.GetInt("one"));
        Assert.False(store.HasKey("half"));
    }

    [Fact]
    public void Beginning_again_forgets_the_last_level()
    {
        var store = Store();
        store.Begin();
        store.GetInt("whole");
        store.SetInt("one", 2);

        store.Begin();
        store.GetInt("one");

        // The second Begin also forgets that "one" was written, so reading it now counts and gives
        // the 2 stored before.
        Assert.Equal([SettingValue.Of("one", 2)], store.Captured());
    }
}
