using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The loading panel: the first time it is shown it waits a second of game time, then loads the scene named in
/// <see cref="LevelSelection_Script.loadedLevelName"/>.
/// </summary>
public class Loading : Behaviour
{
    /// <summary>Optional bar on the panel; filled while the panel waits and loads.</summary>
    public UiImage progressBar;

    SceneLoad load;
    float shownAt;

    protected override void Start()
    {
        shownAt = Time.Time;
        StartCoroutine(LoadAfterASecond());
    }

    IEnumerator LoadAfterASecond()
    {
        yield return new WaitForSeconds(1f);
        Log.Info($"LevelSelection_Script.loadedLevelName :{LevelSelection_Script.loadedLevelName}");
        load = Scenes.LoadAsync(LevelSelection_Script.loadedLevelName);
    }

    protected override void Update()
    {
        if (progressBar == null) return;
        float waited = Mathf.Clamp01((Time.Time - shownAt) / 1f);
        progressBar.FillAmount = load == null ? waited * 0.8f : 0.8f + 0.2f * load.Progress;
    }
}
