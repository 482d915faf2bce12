using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The progress line under the countdown: the first of the level's lines whose condition holds, with its value. The
/// text is written only when the line or its value changes, and the texts are made before play, so it builds no
/// strings as the values move.
/// </summary>
public class MissionProgress : Behaviour
{
    public UiText text;
    public ProgressLine[] lines = [];

    int shownLine = -2, shownValue;
    bool frozen;

    protected override void Start()
    {
        foreach (var line in lines) line.Prepare();
    }

    // After every update of the frame, so a catch or a bite shows in the frame it happens.
    protected override void LateUpdate()
    {
        // the line as play ended, step of that frame included, stays under the end panel: what goes on behind it is not play
        bool over = GuiController.gameOver || GuiController.missionComplete;
        if (text == null || frozen) return;
        frozen = over;
        int pick = -1, value = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.when != null && !line.when()) continue;
            pick = i;
            value = line.value != null ? line.value() : 0;
            break;
        }
        if (pick == shownLine && value == shownValue) return;
        shownLine = pick;
        shownValue = value;
        text.Text = pick < 0 ? "" : lines[pick].Format(value);
    }
}
