using System.CommandLine;
using GameFramework.EventSystem;
using Marchlands;
using Marchlands.App;
using QuickKiln;

namespace Sample.Demo;

/// <summary>
/// Starts the client with no window on a data folder that outlives the process, agrees to any update, and exits with 0 at the
/// login if all its content is sound. It prints the start panel's texts, so that a test can kill it at a point of its choice.
/// On a data folder that another client has, it prints the box that says so, and exits with 1.
/// </summary>
internal static class UpdateOnceCommand
{
    public static Command Create()
    {
        var data = new Argument<string>("data-dir");
        var serverInfo = new Argument<string>("server-info-url");
        var command = new Command("update-once") { data, serverInfo };
        command.Hidden = true;
        command.SetAction(given => Run(given.GetRequiredValue(data), given.GetRequiredValue(serverInfo)));
        return command;
    }

    private static int Run(string dataFolder, string serverInfoUrl)
    {
        using var game = new GameDriver { DataFolder = dataFolder };
        game.Configure = settings => settings.ServerInfoUrl = serverInfoUrl;
        game.StartClient();

        // A client that may not touch its data folder says so in a box at once, and goes no further.
        if (Client.IsDataFolderInUse)
        {
            Console.WriteLine(GameDriver.BoxTexts());
            return 1;
        }

        GameEventMgr.Instance.AddEvent<string>(GameEventType.UpdateProgressTxt, Console.WriteLine);
        game.AgreeToAnyDownload();
        game.ReachLogin();
        GameDriver.ExpectVerified(BundleUpdate.serverResVer!);
        return 0;
    }
}
