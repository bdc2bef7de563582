using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The game services the settings name: the local profiles and boards, reaching the online
/// service as well when a server address is stored. A stored address that is not an absolute
/// http or https address is ignored with one log line.
/// </summary>
public static class GameServicesFactory
{
    public static IGameServices Create(Scene scene, ServiceCallbacks callbacks, IProfileChooser? chooser)
    {
        var local = new LocalGameServices(scene.Scores, scene.Preferences, chooser);
        string server = scene.Preferences.GetString(PrefKeys.LEADERBOARD_SERVER, "");
        if (server.Length == 0)
            return local;
        if (!LeaderboardClient.TryParseServer(server, out var address))
        {
            scene.Log.Warning("The leaderboard server setting is not an http or https address; playing on the local boards.");
            return local;
        }
        string dataFolder = scene.DataPath;
        var preferences = scene.Preferences;
        return new OnlineGameServices(local, new LeaderboardClient(address), profile => InstallIdentity.For(preferences, dataFolder, profile),
            callbacks, scene.Log, text => Toast.Of(scene).Show(text));
    }
}
