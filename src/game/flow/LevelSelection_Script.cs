using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>One button per level, unlocked from the stored flags, and Back.</summary>
public partial class LevelSelection_Script : Behaviour
{
    public GameObject[] UnLockedButton;
    public GameObject[] LockedButton;
    public GameObject loading;
    /// <summary>The screen "Back" shows.</summary>
    public GameObject Menu;
    /// <summary>Says why a locked level is locked when its button is clicked.</summary>
    public UiText lockedReason;

    // "LevelSelection" + k selects level index k - 1, one name per button.
    string[] buttonNames;

    protected override void Awake()
    {
        buttonNames = new string[UnLockedButton.Length];
        for (int i = 0; i < buttonNames.Length; i++) buttonNames[i] = "LevelSelection" + (i + 1);
    }

    protected override void Start()
    {
        foreach (var b in UnLockedButton) b.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (lockedReason != null) lockedReason.GameObject.SetActive(false);
    }

    protected override void Update() => LevelHandler();

    /// <summary>Tells the player why the level of index <paramref name="level"/> cannot be played yet.</summary>
    public void ShowLocked(int level)
    {
        if (lockedReason == null) return;
        lockedReason.Text = LockedReason(level);
        lockedReason.GameObject.SetActive(true);
    }

    /// <summary>Each level opens when the one before it is won.</summary>
    public static string LockedReason(int level) =>
        $"Mission {level + 1} is locked: complete mission {level} to open it.";

    public void LevelHandler()
    {
        for (int i = 0; i < UnLockedButton.Length; i++)
            if (StoredProgress.IsLevelUnlocked(Settings, i)) Unlock(i);
    }

    void Unlock(int i)
    {
        if (i < UnLockedButton.Length) UnLockedButton[i].SetActive(true);
        if (LockedButton != null && i < LockedButton.Length) LockedButton[i].SetActive(false);
    }

    public void BtnController(string btnName)
    {
        loadedLevelName = "GamePlay";
        int level = System.Array.IndexOf(buttonNames, btnName);
        if (level >= 0)
        {
            Settings.SetInt(StoredKeys.SelectLevel, level);
            loading.SetActive(true);
            GameObject.SetActive(false);
        }
        else if (btnName == "Back")
        {
            Menu.SetActive(true);
            GameObject.SetActive(false);
            MenuCamera.MoveToShow(World);
        }
        Log.Info($"Unlocked Level {btnName}: SelectLevel {Settings.GetInt(StoredKeys.SelectLevel, 0)}, Level2 {Settings.GetInt(StoredKeys.Level(2), 0)}");
    }

    /// <summary>Straight back to the menu scene.</summary>
    public void Back() => Scenes.Load("Menu");

    /// <summary>Unlocks every level; the buttons follow next frame.</summary>
    public void Level_Locked_UnLocked()
    {
        // Every unlock in one write.
        var unlocks = new (string, int)[Math.Max(0, UnLockedButton.Length - 1)];
        for (int k = 2; k <= UnLockedButton.Length; k++) unlocks[k - 2] = (StoredKeys.Level(k), 1);
        Settings.SetInts(unlocks);
    }
}
