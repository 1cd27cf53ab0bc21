using System.CommandLine;
using Kiln.Desktop;
using Marchlands;
using Marchlands.App;

namespace Sample.Demo;

/// <summary>The command that plays the sample in a window, in real time.</summary>
internal static class PlayCommand
{
    public static void AddTo(Command command)
    {
        // The sample keeps the folder that it has always had, so that no player of it loses anything.
        var options = new PlayOptions { DefaultDataFolder = _ => ThisMachine.DataFolder };
        var sdk = new Option<bool>("--sdk") { Description = "Log in through the local stand-in for the platform SDK" };
        var update = new Option<bool>("--update") { Description = "Let the content server offer the second resource version" };
        options.AddTo(command);
        command.Options.Add(sdk);
        command.Options.Add(update);
        command.SetAction(given =>
        {
            // A missing display is told before the content is built for it.
            using IDisposable display = DesktopWindow.ReachDisplay();

            // Always published, since the Workshop can offer it at any time.
            SampleContent.Build(withUpdate: true);
            Task<SampleServers>? starting = null;
            try
            {
                // The game server keeps its accounts in the data folder, so it starts only once the folder is this client's.
                options.Play(given, SampleContent.PackageFolder, claimed: () =>
                    starting = SampleServers.StartAside(options.DataFolder(given, SampleContent.PackageFolder), TimeProvider.System, Environment.TickCount),
                prepare: () =>
                {
                    display.Dispose();
                    SampleServers servers = starting!.GetAwaiter().GetResult();
                    servers.Game.Accounts.FirstStoryStep = 0;

                    // The regional edition's account check is a part of the SDK login.
                    servers.Web.Info.UseSdk = given.GetValue(sdk) || ClientSettings.Current.IsVietnam;
                    if (given.GetValue(update))
                        servers.Web.Info.ResVersion = servers.Web.PublishedVersions()[^1];
                    SampleHost.Attach(servers);
                });
            }
            finally
            {
                if (starting is not null)
                    SampleServers.Stop(starting);
            }
        });
    }
}
