/*
 * Checks which addresses reach the system's opener, how its command is formed and how failures
 * come back. Most tests replace the process starter with a delegate, so no browser opens; the last
 * one runs a real program to see its exit code reported.
 */
using System.Diagnostics;
using PackTrail.Desktop.Links;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/app", true)]
    [InlineData("http://example.com/?q=a&b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nrm -rf", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? url, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var logs = new List<string>();
        // The delegate records the start request and returns true without launching anything.
        new XdgUrlOpener(logs.Add, psi => { started.Add(psi); return true; }).Open(url!);
        Assert.Equal(opened ? 1 : 0, started.Count);
        if (!opened) Assert.Single(logs);
    }

    [Fact]
    public void The_address_goes_to_the_opener_as_one_argument_without_a_shell()
    {
        // The semicolon and $( ) would mean something to a shell, so they must arrive unchanged.
        const string url = "https://example.com/x?a=1;echo$(id)";
        var psi = XdgUrlOpener.Command(url);
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(new[] { url }, psi.ArgumentList);
        // Process.Start refuses a request that fills both Arguments and ArgumentList.
        Assert.Empty(psi.Arguments);
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown()
    {
        var logs = new List<string>();
        var failed = new List<string>();
        // Process.Start throws this same exception type when the program can't be found.
        new XdgUrlOpener(logs.Add, _ => throw new System.ComponentModel.Win32Exception("not found"), failed.Add).Open("https://example.com");
        Assert.Single(logs);
        Assert.Equal(new[] { "https://example.com" }, failed);
    }

    [Fact]
    public void An_opener_that_ends_with_an_error_reports_the_address()
    {
        // The report can come from another thread after Open returns, hence a concurrent queue.
        var failed = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // "false" stands in for an opener that finds no browser: it starts, then exits with an error
        new XdgUrlOpener(_ => { }, failed: failed.Enqueue) { Program = "false" }.Open("https://example.com/page");
        // Waits up to 5 seconds (100 times 50 ms) and stops at the first report; if none comes,
        // the assertion fails.
        for (int i = 0; i < 100 && failed.IsEmpty; i++) Thread.Sleep(50);
        Assert.Equal(new[] { "https://example.com/page" }, failed);
    }
}
