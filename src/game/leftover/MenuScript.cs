using System.Collections;
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A title menu drawn with the immediate-mode GUI: a logo, a play button that loads "GamePlay" a second after it is
/// pressed, and two buttons to our store pages. Laid out in a reference resolution and stretched to the screen.
/// </summary>
public class MenuScript : Behaviour
{
    public float originalWidth = 1024f;
    public float originalHeight = 768f;
    public Vector3 scale;
    public AudioClip sound;
    public string logo;
    public GuiStyle playbtn, morebtn, ratebtn;
    public bool play;

    protected override void Awake() => Time.TimeScale = 1f;

    public void start()
    {
        Time.TimeScale = 1f;
        GetComponent<AudioSource>().Play();
    }

    public Rect LogoRect => new(originalWidth * 0.5f - 240f, 70f, 480f, 200f);
    public Rect PlayRect => new(originalWidth * 0.5f - 114f, originalHeight * 0.5f + 40f, 228f, 94f);
    public Rect MoreRect => new(originalWidth * 0.5f - 320f, originalHeight * 0.5f + 220f, 210f, 80f);
    public Rect RateRect => new(originalWidth * 0.5f + 110f, originalHeight * 0.5f + 220f, 210f, 80f);

    protected override void OnGUI()
    {
        Log.Debug($" Time sace is {Time.TimeScale}");
        scale = new Vector3(Input.ScreenWidth / originalWidth, Input.ScreenHeight / originalHeight, 1f);
        var kept = Gui.Matrix;
        Gui.Matrix = Matrix3x2.CreateScale(scale.X, scale.Y);
        Gui.DrawTexture(LogoRect, logo);
        if (Gui.Button(PlayRect, "", playbtn)) StartCoroutine(nameof(waitforloading));
        if (Gui.Button(MoreRect, "", morebtn)) Open(StoreLinks.MakerPage);
        if (Gui.Button(RateRect, "", ratebtn)) Open(StoreLinks.OtherGamePage);
        Gui.Matrix = kept;
    }

    void Open(string page)
    {
        GetComponent<AudioSource>().PlayOneShot(sound);
        App.OpenUrl(page);
    }

    IEnumerator waitforloading()
    {
        GetComponent<AudioSource>().PlayOneShot(sound);
        yield return new WaitForSeconds(1f);
        App.StartBusyIndicator(BusyIndicatorStyle.Large);
        Scenes.Load("GamePlay");
    }
}
