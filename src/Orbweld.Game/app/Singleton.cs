using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The scene-singleton base: a manager component found on first use, or made when the scene
/// has none. Its state is per type T. A new scene is a new run, so the cached instance is
/// dropped when the current scene changes (the game itself only ever has one).
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
#pragma warning disable IDE1006 // the names of the accessor and its statics are the game's own vocabulary
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool applicationIsQuitting;
    private static Scene? instanceScene;

    public static T? i
#pragma warning restore IDE1006
    {
        get
        {
            var scene = Scene.Current;
            if (!ReferenceEquals(scene, instanceScene))
            {
                _instance = null;
                applicationIsQuitting = false;
                instanceScene = scene;
            }
            if (scene is null)
                return null;
            string typeName = typeof(T).FullName!;
            if (applicationIsQuitting)
            {
                scene.Log.Warning("[Singleton] Instance '" + typeName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance is null)
                {
                    var found = new List<T>();
                    scene.FindObjectsOfType(found);
                    _instance = found.Count > 0 ? found[0] : null;
                    if (found.Count > 1)
                    {
                        scene.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                        return _instance;
                    }
                    if (_instance is null)
                    {
                        var holder = scene.CreateObject("(singleton) " + typeName);
                        _instance = holder.AddComponent<T>();
                        holder.SurvivesSceneChange = true;
                        scene.Log.Info("[Singleton] An instance of " + typeName + " is needed in the scene, so '" + holder + "' was created and is kept for the whole run.");
                    }
                }
                return _instance;
            }
        }
    }

    /// <summary>Only the instance's own end is the end of the run; a stray copy going changes nothing.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(this, _instance))
            applicationIsQuitting = true;
    }
}
