using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The settings screen: each setting's row has a "Less" and a "More" button (named key + "Less", key + "More"); a
/// press changes the stored value, which is written at once and applied at once. "Back" (or Escape, or the pad's B)
/// closes it, back to the screen that opened it.
/// </summary>
public class SettingsMenu : Behaviour
{
    /// <summary>The settings in the order of <see cref="values"/>.</summary>
    public PlayerSetting[] settings = PlayerSettings.All;
    /// <summary>Each setting's value on the screen.</summary>
    public UiText[] values;

    /// <summary>Shows the screen with the stored values.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        Refresh();
    }

    public void Close() => GameObject.SetActive(false);

    public void BtnController(string btnName)
    {
        if (btnName == "Back") { Close(); return; }
        for (int i = 0; i < settings.Length; i++)
        {
            var s = settings[i];
            int by = btnName == s.Key + "More" ? 1 : btnName == s.Key + "Less" ? -1 : 0;
            if (by == 0) continue;
            int v = s.Next(s.Read(Settings), by);
            Settings.SetInt(s.Key, v);
            PlayerSettings.Apply(World);
            Show(i, v);
            return;
        }
    }

    void Refresh()
    {
        for (int i = 0; i < settings.Length; i++) Show(i, settings[i].Read(Settings));
    }

    void Show(int i, int v)
    {
        if (values != null && i < values.Length && values[i] != null) values[i].Text = settings[i].Show(v);
    }
}
