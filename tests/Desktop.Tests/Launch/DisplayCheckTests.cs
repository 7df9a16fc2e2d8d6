/*
 * Checks the test made before a window opens: whether the display named by the environment can be
 * reached, with null meaning no problem and otherwise one line to print. The cases run from no
 * display at all, through a local X socket that is absent or silent, to names the X library cannot
 * open. A last test covers how a display name maps to its socket path.
 */
using Hedgefire.Desktop.Windowing;
using System.Net.Sockets;
using Hedgefire.Desktop;

namespace Hedgefire.Desktop.Tests.Launch;

public class DisplayCheckTests
{
    [Fact]
    public void Without_any_display_it_says_so_in_one_line()
    {
        // A DISPLAY of blanks counts as unset, so the message has to be about the missing display
        // and not about one named by two spaces.
        var problem = DisplayCheck.Problem(new Dictionary<string, string?> { ["HOME"] = "/h", ["DISPLAY"] = "  " });
        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
        Assert.Contains("DISPLAY", problem);
    }

    [Fact]
    public void A_wayland_display_is_trusted_as_named() =>
        Assert.Null(DisplayCheck.Problem(new Dictionary<string, string?> { ["WAYLAND_DISPLAY"] = "wayland-0" }));

    [Fact]
    public void A_local_x_display_with_nothing_listening_is_refused()
    {
        // A display number no server here uses.
        var problem = DisplayCheck.Problem(new Dictionary<string, string?> { ["DISPLAY"] = ":64999" });
        Assert.Contains("cannot reach the display ':64999'", problem);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_local_x_socket_that_does_not_answer_as_an_x_server_is_refused_once_its_time_is_up(bool abstractName)
    {
        // A display number of its own, listened on at its file or at the same name in the abstract namespace.
        int number = 60000 + Environment.ProcessId % 4000 + (abstractName ? 1 : 0);
        var path = $"/tmp/.X11-unix/X{number}";
        Directory.CreateDirectory("/tmp/.X11-unix");
        // A socket file left by a run that was cut short would make Bind fail, because a Unix
        // socket cannot be bound to an existing path.
        File.Delete(path);
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // On Linux a leading zero character puts the name in the abstract namespace, where no file
        // appears.
        server.Bind(new UnixDomainSocketEndPoint(abstractName ? "\0" + path : path));
        server.Listen(1);
        try
        {
            // Something listens, so the socket check passes; but it never speaks X, so opening it waits and gives up.
            var problem = DisplayCheck.Problem(new Dictionary<string, string?> { ["DISPLAY"] = $":{number}" }, TimeSpan.FromSeconds(0.5));
            Assert.Equal($"hedgefire: cannot open the display ':{number}': it did not answer within 0.5 s", problem);
        }
        finally
        {
            // The listener has to be gone before the last check below, which expects the quick
            // refusal and not the half-second wait.
            server.Close();
            File.Delete(path);
        }
        // Once the server has gone, the same display is refused at once.
        Assert.Contains("nothing is listening", DisplayCheck.Problem(new Dictionary<string, string?> { ["DISPLAY"] = $":{number}" }));
    }

    [Theory]
    [InlineData("localhost:5999", "'localhost:5999'")] // what a dead forwarding leaves
    [InlineData("nohost.invalid:0", "'nohost.invalid:0'")]
    [InlineData("unix:abc", "'unix:abc'")]
    [InlineData("\u001b]0;pwned\u0007:0", "'\\x1B]0;pwned\\x07:0'")]
    [InlineData("\u001b[2J", "'\\x1B[2J'")]
    public void A_display_name_the_x_library_cannot_open_is_refused_in_one_quoted_line(string display, string shown)
    {
        // Control characters in the name must arrive escaped, so that the message stays on one
        // line and cannot drive the terminal.
        var problem = DisplayCheck.Problem(new Dictionary<string, string?> { ["DISPLAY"] = display });
        Assert.Equal($"hedgefire: cannot open the display {shown}: no X server there accepted the connection", problem);
    }

    /// <summary>
    /// The screen number after the dot is dropped, so :12.0 gives X12. A host name gives null,
    /// localhost included, as does anything without a display number.
    /// </summary>
    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0")]
    [InlineData(":12.0", "/tmp/.X11-unix/X12")]
    [InlineData("unix:3", "/tmp/.X11-unix/X3")]
    [InlineData("remotehost:0", null)]
    [InlineData("localhost:10.0", null)]
    [InlineData("garbage", null)]
    [InlineData(":x", null)]
    public void Local_x_displays_map_to_their_socket(string display, string? socket) =>
        Assert.Equal(socket, DisplayCheck.LocalX11Socket(display));
}
