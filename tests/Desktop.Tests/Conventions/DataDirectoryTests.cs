/*
 * Tests how the default data folder is chosen from a system and a set of environment variables,
 * both passed in, so every system's rule runs on any machine. A null result means no usable
 * folder: the variable that system needs is missing or, for APPDATA, not an absolute path.
 */
using static Hedgefire.Desktop.DataDirectory;

namespace Hedgefire.Desktop.Tests.Conventions;

public class DataDirectoryTests
{
    [Theory]
    [InlineData(HostSystem.Windows, "APPDATA=C:\\Users\\ada\\AppData\\Roaming;HOME=/home/ada", "C:/Users/ada/AppData/Roaming/Hedgefire")]
    [InlineData(HostSystem.Windows, "HOME=/home/ada;XDG_DATA_HOME=/xdg", null)]
    [InlineData(HostSystem.Windows, "APPDATA=relative", null)]
    [InlineData(HostSystem.MacOS, "HOME=/Users/ada;XDG_DATA_HOME=/xdg", "/Users/ada/Library/Application Support/Hedgefire")]
    [InlineData(HostSystem.MacOS, "", null)]
    [InlineData(HostSystem.Unix, "HOME=/home/ada;APPDATA=/appdata", "/home/ada/.local/share/hedgefire")]
    [InlineData(HostSystem.Unix, "HOME=/home/ada;XDG_DATA_HOME=/xdg", "/xdg/hedgefire")]
    public void Each_system_keeps_the_games_files_where_its_programs_do(HostSystem system, string variables, string? expected)
    {
        // Splitting at the first '=' only keeps any later one in the value; an empty string gives
        // an empty dictionary.
        var env = variables.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2))
            .ToDictionary(v => v[0], v => (string?)v[1]);
        // Path.Combine joins with this machine's separator; the folder names are what is being checked.
        Assert.Equal(expected, Default(env, system)?.Replace('\\', '/'), StringComparer.Ordinal);
    }
}
