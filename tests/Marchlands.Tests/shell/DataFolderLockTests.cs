using Kiln.Testing;
using Marchlands.App;
using Sample.Demo;

namespace Marchlands.Tests;

/// <summary>The lock that keeps a data folder to one client, where something else stands in the place of its file.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly GameDriver _game = new();

    public enum InPlace { Folder, LinkToNowhere, Pipe }

    public void Dispose() => _game.Dispose();

    // Opening the lock's file follows a link, and would make a file wherever it leads; a pipe opens only once something
    // writes to it, so the start would wait for ever. Each is named on the command line, and the client does not start.
    [Theory]
    [InlineData(InPlace.Folder)]
    [InlineData(InPlace.LinkToNowhere)]
    [InlineData(InPlace.Pipe)]
    public void WhatIsNoFileWhereTheLockBelongsStopsTheStartAndIsLeftAlone(InPlace inPlace)
    {
        string path = Path.Combine(Directory.CreateDirectory(_game.DataFolder).FullName, DataFolderLock.FileName);
        string elsewhere = Path.Combine(_game.ScratchFolder, "elsewhere");
        if (inPlace == InPlace.Folder)
            Directory.CreateDirectory(path);
        else if (inPlace == InPlace.Pipe)
            SpecialFiles.MakePipe(path);
        else
            File.CreateSymbolicLink(path, elsewhere);

        var refusal = Assert.Throws<StartupException>(_game.StartEngine);

        Assert.Contains("--data-dir", refusal.Message, StringComparison.Ordinal);
        Assert.False(Engine.IsRunning);
        Assert.False(File.Exists(elsewhere));
        Assert.True(inPlace != InPlace.Pipe || PlainFile.IsStrange(new FileInfo(path)));
    }
}
