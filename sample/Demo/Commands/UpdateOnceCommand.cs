using System.CommandLine;
using GameFramework.EventSystem;
using Marchlands;
using QuickKiln;

namespace Sample.Demo;

/// <summary>
/// Starts the client with no window on a data folder that outlives the process, agrees to any update, and exits with 0 at the
/// login if all its content is sound. It prints the start panel's texts, so that a test can kill it at a point of its choice.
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

    private static void Run(string dataFolder, string serverInfoUrl)
    {
        using var game = new GameDriver { DataFolder = dataFolder };
        game.Configure = settings => settings.ServerInfoUrl = serverInfoUrl;
        game.StartClient();
        GameEventMgr.Instance.AddEvent<string>(GameEventType.UpdateProgressTxt, Console.WriteLine);
        game.AgreeToAnyDownload();
        game.ReachLogin();
        GameDriver.ExpectVerified(BundleUpdate.serverResVer!);
    }
}
