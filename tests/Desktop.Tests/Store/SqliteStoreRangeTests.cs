using Hedgefire.Desktop.Store;
using Hedgefire.Engine;

namespace Hedgefire.Desktop.Tests.Store;

/// <summary>An integer another tool stored beyond 32 bits reads as the nearest end of the range, once logged, and stays stored.</summary>
public sealed class SqliteStoreRangeTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData(long.MaxValue, int.MaxValue)]
    [InlineData(2147483648L, int.MaxValue)]
    [InlineData(long.MinValue, int.MinValue)]
    public void A_wide_integer_is_held_to_32_bits_logged_once_and_left_as_stored(long stored, int read)
    {
        var log = new MemoryLog();
        using (var store = SqliteStore.Open(dir.Path, log))
        {
            TestDatabase.Execute(store.FilePath, $"INSERT INTO kv (key, type, int_value) VALUES ('g_o_l_d', 1, {stored})");
            Assert.Equal(read, store.GetInt("g_o_l_d", 0));
            Assert.Equal(read, store.GetInt("g_o_l_d", 0));
            Assert.Single(log.Lines);
            Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), log.Lines[0].Message);
            // A pay or a bump saturated at the limit restates the held value and must not overwrite the stored one.
            store.SetInt("g_o_l_d", read);
        }
        using var again = SqliteStore.Open(dir.Path, log);
        using var connection = TestDatabase.Open(again.FilePath);
        Assert.Equal(stored, (long)TestDatabase.Query(connection, "SELECT int_value FROM kv WHERE key = 'g_o_l_d'")[0][0]);
    }

    [Fact]
    public void A_real_change_replaces_a_wide_integer()
    {
        using var store = SqliteStore.Open(dir.Path, new MemoryLog());
        TestDatabase.Execute(store.FilePath, "INSERT INTO kv (key, type, int_value) VALUES ('g_o_l_d', 1, 9223372036854775807)");
        Assert.Equal(int.MaxValue, store.GetInt("g_o_l_d", 0));
        store.SetInt("g_o_l_d", int.MaxValue - 300);
        Assert.Equal(int.MaxValue - 300, store.GetInt("g_o_l_d", 0));
        store.SetInt("g_o_l_d", int.MaxValue);
        Assert.Equal(int.MaxValue, store.GetInt("g_o_l_d", 0));
    }
}
