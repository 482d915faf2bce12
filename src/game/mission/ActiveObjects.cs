using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The level start-up of the gameplay scene: shows the current level's root and hides the others, sets the level
/// countdown, puts the wolf and the intro camera at the level's placements and hides the wolf. Once the go signal
/// <see cref="activewait"/> comes, it waits the start delay and hands over to play: intro camera off, wolf and
/// the play group on. The hand-over happens once per scene.
/// </summary>
public partial class ActiveObjects : Behaviour
{
    /// <summary>Seconds of game time from the go signal to the hand-over.</summary>
    public float delayTime;
    /// <summary>Level roots, by level index.</summary>
    public GameObject[] startScene;
    /// <summary>Per level, the wolf's start placement.</summary>
    public GameObject[] playerPos;
    /// <summary>Per level, the intro camera's placement.</summary>
    public GameObject[] initCamPos;
    public GameObject initialCamera;
    /// <summary>The group shown when play begins.</summary>
    public GameObject gamePlay;
    public GameObject player;
    public bool toggle;
    /// <summary>The hand-over has been scheduled in this scene.</summary>
    public bool once;
    /// <summary>The levels' countdowns and how many levels there are.</summary>
    public ILevelTable levels;

    int Level => Settings.GetInt(StoredKeys.SelectLevel, 0);

    protected override void Start()
    {
        int level = Level;
        SceneActivation();
        initialCamera.SetActive(true);
        player.SetActive(false);
        activewait = false;

        // A stored level with no placements (a store edited by hand, say) leaves the wolf and camera where the
        // scene put them rather than stopping the start-up.
        if (!HasPlacement(playerPos, level) || !HasPlacement(initCamPos, level))
        {
            Log.Warning($"no start placement for level {level}");
            return;
        }
        PlaceAt(player, playerPos[level]);
        PlaceAt(initialCamera, initCamPos[level]);
        Log.Info(playerPos[level].Name);
    }

    /// <summary>Shows the current level's root, hides every other one and sets the level's countdown.</summary>
    public void SceneActivation()
    {
        int level = Level;
        for (int i = 0; i < startScene.Length; i++)
        {
            if (i == level)
            {
                startScene[i].SetActive(true);
                if (i < levels.Count) BombDisposeTimer.activationTime = levels.Countdown(i);
            }
            else startScene[i].SetActive(false);
        }
    }

    protected override void Update()
    {
        if (activewait && !once)
        {
            once = true;
            StartCoroutine(nameof(wait1));
        }
    }

    IEnumerator wait1()
    {
        yield return new WaitForSeconds(delayTime);
        initialCamera.SetActive(false);
        player.SetActive(true);
        gamePlay.SetActive(true);
    }

    /// <summary>Swaps between the intro camera's view and the wolf's placement (bound to a control in the scene).</summary>
    public void Toggle()
    {
        bool was = toggle;
        toggle = !toggle;
        int level = Level;
        if (was)
        {
            PlaceAt(initialCamera, initCamPos[level]);
        }
        else
        {
            PlaceAt(player, playerPos[level]);
            PlaceAt(initialCamera, initCamPos[2]);
        }
    }

    static bool HasPlacement(GameObject[] placements, int level) => level >= 0 && level < placements.Length;

    static void PlaceAt(GameObject target, GameObject placement)
    {
        target.Transform.Position = placement.Transform.Position;
        target.Transform.LocalRotation = placement.Transform.LocalRotation;
    }
}
