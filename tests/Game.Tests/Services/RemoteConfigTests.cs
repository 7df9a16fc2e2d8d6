/*
 * Checks how RemoteConfigGateway takes the advert threshold from a JSON file in memory that plays
 * the remote side. A test writes the file, calls FetchDataAsync and steps the host for a second
 * before it reads the result. The cases cover missing, broken and odd values, fetching again after
 * success or failure, and what reaches the log.
 */
using tovLib;

namespace Hedgefire.Game.Tests.Services;

public class RemoteConfigTests
{
    /// <summary>
    /// A null case writes no file at all. A failed fetch keeps the default of 10, but a successful
    /// one without the key gives 0. A number too large for int is capped at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(null, 10, false)]
    [InlineData("""{"level_show_ads": 3}""", 3, true)]
    [InlineData("""{"other": 1}""", 0, true)]
    [InlineData("""{"level_show_ads": 99999999999}""", int.MaxValue, true)]
    [InlineData("not json", 10, false)]
    public void The_threshold_follows_the_remote_side(string? remote, int expected, bool fetched)
    {
        var files = new MemoryDataFiles();
        if (remote is not null) files.WriteText(JsonFileRemoteConfig.FileName, remote);
        var h = new ServiceHarness(files: files).Settled(1f);
        var gateway = RemoteConfigGateway.I;
        // The file already exists here, so this shows that start-up alone does not apply it.
        Assert.Equal(10, gateway.levelCanShowAds);
        Assert.True(gateway.IsInitialized);

        Assert.NotNull(RemoteConfigGateway.FetchDataAsync());
        h.Host.StepSeconds(1f);
        Assert.Equal(expected, gateway.levelCanShowAds);
        Assert.Equal(fetched, gateway.isFeatchData);
    }

    [Fact]
    public void After_a_success_no_further_fetch_happens_this_run_but_a_failure_tries_again()
    {
        var files = new MemoryDataFiles();
        var h = new ServiceHarness(files: files).Settled(1f);
        // With no file yet, this first fetch fails, and the failure leaves the way open for the
        // next one.
        RemoteConfigGateway.FetchDataAsync();
        h.Host.StepSeconds(1f);
        Assert.Contains("Fetch encountered an error.", RemoteConfigGateway.I.textDebug);

        files.WriteText(JsonFileRemoteConfig.FileName, """{"level_show_ads": 3}""");
        Assert.NotNull(RemoteConfigGateway.FetchDataAsync());
        h.Host.StepSeconds(1f);
        Assert.Equal(3, RemoteConfigGateway.I.levelCanShowAds);

        files.WriteText(JsonFileRemoteConfig.FileName, """{"level_show_ads": 5}""");
        // Null means that no fetch was started: after the success above, the new value 5 is not
        // picked up and 3 stays.
        Assert.Null(RemoteConfigGateway.FetchDataAsync());
        h.Host.StepSeconds(1f);
        Assert.Equal(3, RemoteConfigGateway.I.levelCanShowAds);
    }

    [Theory]
    [InlineData("not json", "is not valid JSON")]
    [InlineData("[3]", "does not hold a JSON object")]
    [InlineData("""{"level_show_ads": "three"}""", "\"level_show_ads\" is \"three\", not a whole number")]
    [InlineData(null, null)]
    public void A_broken_file_is_logged_in_one_line_however_often_it_is_fetched(string? remote, string? line)
    {
        var files = new MemoryDataFiles();
        if (remote is not null) files.WriteText(JsonFileRemoteConfig.FileName, remote);
        var h = new ServiceHarness(files: files).Settled(1f);
        // Three fetches, each given a second to finish, must leave a single log line about the
        // file.
        for (int i = 0; i < 3; i++)
        {
            RemoteConfigGateway.FetchDataAsync();
            h.Host.StepSeconds(1f);
        }
        // Narrowed to lines that name the file, so other messages do not count. A missing file is
        // expected to leave none.
        var logged = h.Host.Log.Lines.Where(l => l.Message.Contains(JsonFileRemoteConfig.FileName, StringComparison.Ordinal)).ToList();
        if (line is null) Assert.Empty(logged);
        else Assert.Contains(line, Assert.Single(logged).Message);
    }
}
