using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

public partial class Balls
{
    /// <summary>Starts the chosen level or endless game; refused while one is being played.</summary>
    public bool LoadLevel()
    {
        if (Playing)
            return false;
        var mode = !EndlessMode ? RunMode.Level : CreateNewRandomBalls ? RunMode.Endless : RunMode.EndlessContinued;
        Runs.Begin(mode, EndlessMode ? null : CurrLevelProfile, BallsGun.LaserEnabled, GameData.AccelActive);
        InitDictionary();
        StopAllRoutines();
        StartRoutine(ResetRoutine());
        if (!EndlessMode && CurrLevelProfile is not null)
            Stars?.Init(CurrLevelProfile.FirstStarScore, CurrLevelProfile.SecondStarScore, CurrLevelProfile.ThirdStarScore);
        Playing = true;
        return true;
    }

    /// <summary>
    /// Its first step runs inside LoadLevel, with Playing cleared so that the old field can be
    /// emptied; LoadLevel sets Playing once this step has returned.
    /// </summary>
    private IEnumerator ResetRoutine()
    {
        Active = false;
        Camera?.ResetPos();
        Walls?.CorrectWalls();
        accelActive = GameData.AccelActive;
        Loading = true;
        Playing = false;
        Clear();
        Score = 0;
        if (EndlessMode)
        {
            Stars?.SceneObject.SetActive(false);
            CreateRamdomBalls();
            if (gun is not null)
                yield return gun.StartRoutine(gun.BallsGenerationRoutine(true));
        }
        else
        {
            ResetScore(0);
            if (CurrLevelProfile is not null)
                CreateBallsFromLevelProfile(CurrLevelProfile);
            if (gun is not null)
                yield return gun.StartRoutine(gun.BallsGenerationRoutine(false));
            Stars?.SceneObject.SetActive(true);
        }
        if (!Paused())
            Time.TimeScale = 1f;
        yield return null;
        if (gun is not null)
        {
            // Listeners of the shot count refresh on a change; nudging it up and back makes them redraw.
            int moves = gun.Moves;
            gun.Moves = moves + 1;
            gun.Moves = moves;
        }
        // A pause or a tip opened while the field was building keeps the board still; closing it activates the board.
        if (!PlayHeld())
            Activate(0f);
        Loading = false;
    }

    /// <summary>Ends the game in play where it stands: nothing moves on, nothing more is shot, the next load is taken.</summary>
    public void Stop()
    {
        Playing = false;
        Active = false;
    }

    /// <summary>Gives up the game in play so that the next load is taken; the field stays as it is until then.</summary>
    public void Abandon() => Playing = false;

    /// <summary>A panel over play keeps the board still while it is up, and lets it go on when it closes.</summary>
    public void Hold(bool held) => Active = !held;

    /// <summary>Play goes on after a pause of the game itself (more shots bought).</summary>
    public void Resume()
    {
        Active = true;
        Playing = true;
    }

    /// <summary>Loads the chosen game again; <paramref name="newField"/> builds an endless game's field anew instead of restoring it.</summary>
    public void Restart(bool newField = false)
    {
        Playing = false;
        if (newField)
            CreateNewRandomBalls = true;
        LoadLevel();
    }

    public void Activate(float delay) => StartRoutine(ActivateRoutine(delay));

    /// <summary>Without a delay the board is active in the same frame.</summary>
    private IEnumerator ActivateRoutine(float delay)
    {
        Time.TimeScale = 1f;
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        Active = true;
    }

    public void CompleteLevel()
    {
        Active = false;
        Playing = false;
        LevelWon();
    }

    public void Clear()
    {
        Active = false;
        RepulsorFloor?.SetActive(false);
        ClearEffects();
        DestroyBalls();
    }

    public void ClearEffects()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.SceneObject.GetComponent<Effect>() is not null)
                Scene.Destroy(child.SceneObject);
        }
    }

    /// <summary>Empties the field and the launcher; refused while a game is being played.</summary>
    public void DestroyBalls()
    {
        if (Playing)
            return;
        HolderBallsCount = 0;
        while (sliders.Count > 0)
            Scene.Destroy(sliders.Pop());
        foreach (var child in Transform.Children.ToArray())
        {
            var sceneObject = child.SceneObject;
            sceneObject.GetComponent<BrokenWall>()?.Destroy();
            if (sceneObject.GetComponent<Ball>() is not null || sceneObject.GetComponent<PlatformBall>() is not null)
                Scene.Destroy(sceneObject);
        }
        ColoredBalls = new List<Ball>();
        allBalls = new List<Ball>();
        gun?.DestroyBalls();
        ComboNum = 0;
        Score = 0;
    }
}
