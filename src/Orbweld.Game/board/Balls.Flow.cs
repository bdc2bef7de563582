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
        CameraController.i?.ResetPos();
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
            UIManager.i?.Gameplay?.ResetScore(0);
            if (CurrLevelProfile is not null)
                CreateBallsFromLevelProfile(CurrLevelProfile);
            if (gun is not null)
                yield return gun.StartRoutine(gun.BallsGenerationRoutine(false));
            Stars?.SceneObject.SetActive(true);
        }
        if (UIManager.i?.Pause is not { IsOpen: true })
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
        if (UIManager.i is not { PlayHeld: true })
            Activate(0f);
        Loading = false;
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
        var ui = UIManager.i;
        // The editor's preview lets a field fall or burst to show it; that wins nothing.
        if (ui is not null && !(ui.Main?.Active ?? false) && !(ui.Editor?.Active ?? false))
            ui.LevelCompleted?.Show();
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
