using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The scene-singleton base: a manager component found on first use, or made when the scene
/// has none. Its state (the instance and the quitting flag) is per type T and belongs to the
/// current scene, so a new scene is a new run by construction and scenes on other threads each
/// find their own managers.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
#pragma warning disable IDE1006 // the names of the accessor and its state are the game's own vocabulary
    public static T? i
#pragma warning restore IDE1006
    {
        get
        {
            var scene = Scene.Current;
            if (scene is null)
                return null;
            var state = scene.State<SingletonState>();
            string typeName = typeof(T).FullName!;
            if (state.applicationIsQuitting)
            {
                scene.Log.Warning("[Singleton] Instance '" + typeName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            // The lock is the scene's own: one shared by every scene would pass between the cores of
            // games played side by side at each of the many calls a frame makes.
            lock (state._lock)
            {
                if (state._instance is null)
                {
                    var found = new List<T>();
                    scene.FindObjectsOfType(found);
                    state._instance = found.Count > 0 ? found[0] : null;
                    if (found.Count > 1)
                    {
                        scene.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                        return state._instance;
                    }
                    if (state._instance is null)
                    {
                        var holder = scene.CreateObject("(singleton) " + typeName);
                        state._instance = holder.AddComponent<T>();
                        holder.SurvivesSceneChange = true;
                        scene.Log.Info("[Singleton] An instance of " + typeName + " is needed in the scene, so '" + holder + "' was created and is kept for the whole run.");
                    }
                }
                return state._instance;
            }
        }
    }

    /// <summary>
    /// The current scene's instance when it has one, never made and never logged: telling the
    /// listeners of a change needs no manager where there is none to listen.
    /// </summary>
    protected static T? Existing
    {
        get
        {
            var scene = Scene.Current;
            if (scene is null)
                return null;
            var state = scene.State<SingletonState>();
            if (state.applicationIsQuitting)
                return null;
            return state._instance ?? scene.FindFirstObjectOfType<T>();
        }
    }

    /// <summary>Only the instance's own end is the end of the run; a stray copy going changes nothing.</summary>
    protected override void OnDestroy()
    {
        var state = Scene.State<SingletonState>();
        if (ReferenceEquals(this, state._instance))
            state.applicationIsQuitting = true;
    }

    /// <summary>One scene's instance of T and whether it has gone.</summary>
    private sealed class SingletonState
    {
#pragma warning disable IDE1006 // the singleton's own names for its state
        public readonly object _lock = new();
        public T? _instance;
        public bool applicationIsQuitting;
#pragma warning restore IDE1006
    }
}
