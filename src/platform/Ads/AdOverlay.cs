/*
 * Builds the advert banner and the card once, both hidden, and then drives them from Update. The
 * show methods only set state and texts; the frame update advances the clocks, ends a card and
 * hands out callbacks. One card object serves both kinds, with showing telling which is up and
 * elapsed how long it has been. The close button merely raises a flag, so a click and the end of
 * the time both finish in Close. Build has to come first, since it fills the fields the other
 * methods use.
 */
using System.Numerics;

namespace PackTrail.Platform;

/// <summary>
/// What the local advert service puts on the screen: the banner strip and the full-screen card. It is kept across
/// scene loads and counts real frame time. Callbacks are handed out from its frame update, once each.
/// </summary>
internal sealed class AdOverlay : Behaviour
{
    enum CardKind { None, Interstitial, Rewarded }

    const int BannerOrder = 900, CardOrder = 1000;

    static readonly string[] BannerLines =
    {
        "PACK TRAIL  -  Twelve missions wait in the den",
        "PACK TRAIL  -  Earn coins and bring Dommy and Max into your pack",
        "PACK TRAIL  -  Watch a short video on the wolf screen for 200$",
    };
    /// <summary>
    /// Indexed by the whole seconds left, rounded up, so entry 0 is the text for time run out. The
    /// array's length also caps the index: a duration longer than the last entry would keep showing
    /// that entry until the count came into range.
    /// </summary>
    static readonly string[] ClosesIn = { "Closing...", "Closes in 1", "Closes in 2", "Closes in 3" };
    static readonly string[] RewardIn = { "Reward earned!", "Reward in 1 s", "Reward in 2 s", "Reward in 3 s", "Reward in 4 s", "Reward in 5 s" };

    LocalAdService service;
    GameObject banner, card;
    UiText bannerText, title, body, timer;
    UiImage progress;
    GameObject progressBack;

    CardKind showing;
    float elapsed, bannerClock;
    /// <summary>
    /// -1 matches no countdown index, so the first update of a card writes its timer text.
    /// </summary>
    int bannerLine, shownSecond = -1;
    bool closeRequested;
    Action<bool, string> rewardCallback;
    /// <summary>
    /// Callbacks waiting for Update, so that a caller is not called back from inside its own
    /// request.
    /// </summary>
    readonly List<Action<bool, string>> refused = new();

    public bool BannerShown => banner.ActiveSelf;
    public bool CardShown => showing != CardKind.None;

    /// <summary>
    /// Creates the tree from the top down, as each child needs its parent, and keeps in fields the
    /// parts that later calls change.
    /// </summary>
    internal static AdOverlay Build(World world, LocalAdService service)
    {
        var scene = world.Persistent;
        var root = scene.Create("AdOverlay");
        var overlay = root.Add<AdOverlay>(o => o.service = service);

        overlay.banner = scene.Create("AdBanner", root, active: false);
        overlay.banner.Add<UiPanel>(p =>
        {
            p.Anchor = new(0.5f, 0f); p.Pivot = new(0.5f, 0f); p.Size = new(1280, 48);
            p.Color = new(0.09f, 0.13f, 0.2f, 0.92f); p.CornerRadius = 0; p.RaycastTarget = false; p.SortOrder = BannerOrder;
        });
        overlay.bannerText = Text(scene, "AdBannerText", overlay.banner, Vector2.Zero, new(1240, 48), 22, new(1f, 0.86f, 0.45f));
        overlay.bannerText.Text = BannerLines[0];

        overlay.card = scene.Create("AdCard", root, active: false);
        overlay.card.Add<UiPanel>(p => { p.Stretch = true; p.Color = new(0.03f, 0.05f, 0.09f, 0.96f); p.CornerRadius = 0; p.SortOrder = CardOrder; });
        var frame = scene.Create("AdFrame", overlay.card);
        frame.Add<UiPanel>(p =>
        {
            p.Size = new(760, 430); p.Color = new(0.14f, 0.2f, 0.3f); p.CornerRadius = 28;
            p.Border = new(1f, 0.8f, 0.35f); p.RaycastTarget = false;
        });
        overlay.title = Text(scene, "AdTitle", frame, new(0, -120), new(680, 70), 52, new(1f, 0.86f, 0.45f));
        overlay.title.Bold = true;
        overlay.body = Text(scene, "AdBody", frame, new(0, -30), new(680, 90), 28, Color.White);
        overlay.timer = Text(scene, "AdTimer", frame, new(0, 130), new(680, 40), 24, new(0.75f, 0.82f, 0.9f));

        overlay.progressBack = scene.Create("AdProgressBack", frame);
        overlay.progressBack.Add<UiPanel>(p => { p.Position = new(0, 70); p.Size = new(600, 26); p.Color = new(0.05f, 0.08f, 0.12f); p.CornerRadius = 13; p.RaycastTarget = false; });
        var fill = scene.Create("AdProgress", overlay.progressBack);
        overlay.progress = fill.Add<UiImage>(i => { i.Stretch = true; i.Inset = 3; i.Color = new(1f, 0.75f, 0.25f); i.CornerRadius = 10; i.FillAmount = 0; i.RaycastTarget = false; });

        var close = scene.Create(LocalAdService.CloseButtonName, frame);
        close.Add<UiButton>(b =>
        {
            b.Anchor = new(1f, 0f); b.Pivot = new(1f, 0f); b.Position = new(-16, 16); b.Size = new(130, 52);
            b.Label = "Close"; b.FontSize = 24; b.CornerRadius = 26; b.Color = new(0.85f, 0.3f, 0.25f);
            b.OnClick = _ => overlay.closeRequested = true;
        });
        return overlay;
    }

    static UiText Text(Scene scene, string name, GameObject parent, Vector2 pos, Vector2 size, float fontSize, Color color)
    {
        var go = scene.Create(name, parent);
        return go.Add<UiText>(t => { t.Position = pos; t.Size = size; t.FontSize = fontSize; t.Color = color; });
    }

    public void ShowBanner(BannerPosition position)
    {
        var p = banner.GetComponent<UiPanel>();
        bool top = position == BannerPosition.Top;
        // Anchor and pivot change together so that the strip lies against the chosen edge: y is 0
        // for the top and 1 for the bottom.
        p.Anchor = new(0.5f, top ? 0f : 1f);
        p.Pivot = new(0.5f, top ? 0f : 1f);
        banner.SetActive(true);
    }

    public void HideBanner() => banner.SetActive(false);

    public void ShowInterstitial()
    {
        Open(CardKind.Interstitial);
        title.Text = "PACK TRAIL";
        body.Text = "Twelve missions. One pack.\nCome back to the den and lead them all.";
        // The bar may still be on from a rewarded video, as both kinds share the card;
        // ShowRewarded switches it on again.
        progressBack.SetActive(false);
    }

    public void ShowRewarded(Action<bool, string> callback)
    {
        Open(CardKind.Rewarded);
        rewardCallback = callback;
        title.Text = "Reward video";
        body.Text = "Watch to the end for a bonus from the den.";
        timer.Text = "";
        progress.FillAmount = 0;
        progressBack.SetActive(true);
    }

    /// <summary>A request that could not be served: "not watched", on the next frame.</summary>
    public void Answer(Action<bool, string> callback)
    {
        if (callback != null) refused.Add(callback);
    }

    /// <summary>
    /// Resets the state a previous card left behind. It does not look for a card already up, whose
    /// pending callback ShowRewarded would replace, so callers check CardShown first.
    /// </summary>
    void Open(CardKind k)
    {
        showing = k;
        elapsed = 0;
        shownSecond = -1;
        closeRequested = false;
        card.SetActive(true);
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        UpdateBanner(dt);

        // The count is read afresh on each pass, so a request refused from inside one of these
        // callbacks is answered in this same loop, before the list is cleared.
        for (int i = 0; i < refused.Count; i++) refused[i](false, LocalAdService.Advertiser);
        refused.Clear();

        if (showing == CardKind.None) return;
        elapsed += dt;
        if (showing == CardKind.Interstitial)
        {
            // With 3 seconds in all, 0.4 elapsed leaves 2.6 and gives 3, while 2.1 elapsed leaves
            // 0.9 and gives 1. The clamp catches a long last frame that would take the number
            // below 0.
            int left = Math.Clamp((int)MathF.Ceiling(LocalAdService.InterstitialSeconds - elapsed), 0, ClosesIn.Length - 1);
            if (left != shownSecond) { shownSecond = left; timer.Text = ClosesIn[left]; }
            if (closeRequested || elapsed >= LocalAdService.InterstitialSeconds) Close();
        }
        else
        {
            // Two of five seconds fill 0.4 of the bar; the clamp holds it at full when the last
            // frame overshoots.
            progress.FillAmount = Math.Clamp(elapsed / LocalAdService.RewardedSeconds, 0f, 1f);
            int left = Math.Clamp((int)MathF.Ceiling(LocalAdService.RewardedSeconds - elapsed), 0, RewardIn.Length - 1);
            if (left != shownSecond) { shownSecond = left; timer.Text = RewardIn[left]; }
            if (closeRequested || elapsed >= LocalAdService.RewardedSeconds) Close();
        }
    }

    void UpdateBanner(float dt)
    {
        // A hidden banner keeps its line and the time already counted, and goes on from there when
        // it is shown again.
        if (!banner.ActiveSelf) return;
        bannerClock += dt;
        if (bannerClock < 6f) return;
        bannerClock = 0;
        bannerLine = (bannerLine + 1) % BannerLines.Length;
        bannerText.Text = BannerLines[bannerLine];
    }

    void Close()
    {
        var closed = showing;
        // Judged by time, not by what closed the card: a click at 3.2 of 5 seconds gives false,
        // but a click in the frame that reaches 5 still counts as watched.
        bool watched = elapsed >= LocalAdService.RewardedSeconds;
        // Cleared before any callback runs, so a callback that opens a new card does not have it
        // closed again here.
        showing = CardKind.None;
        closeRequested = false;
        card.SetActive(false);
        if (closed != CardKind.Rewarded) return;
        service.RewardedClosed();
        var cb = rewardCallback;
        // Emptied before the call for the same reason: a callback that asks for another video
        // stores its own callback, which must survive.
        rewardCallback = null;
        cb?.Invoke(watched, LocalAdService.Advertiser);
    }
}
