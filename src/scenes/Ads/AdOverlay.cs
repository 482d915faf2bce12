/*
 * Shows adverts on two overlays that Build creates hidden: a banner strip, and one card shared by
 * both full-screen kinds. The Show methods only set state, through Open for a card. Update then
 * moves the clocks, the countdown and the progress bar, and ends the card when its time is up or
 * the button was pressed. The showing field tells whether a card is up and which kind.
 */
using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Scenes;

/// <summary>
/// The advert screen of the local ad service: the banner strip with the game's lines and the full-screen card. It
/// lives in the world's kept objects, so a card stays up across a scene change, and it counts real frame time.
/// Callbacks are handed out from its frame update, once each.
/// </summary>
public sealed class AdOverlay : Behaviour, IAdPresenter
{
    public const string CloseButtonName = "AdClose";

    enum CardKind { None, Interstitial, Rewarded }

    const int BannerOrder = 900, CardOrder = 1000;
    const float BannerLineSeconds = 6f;

    /// <summary>
    /// Both tables are indexed by whole seconds left, with the expired text at index 0. Their
    /// length also caps the count, so a longer countdown needs more entries.
    /// </summary>
    static readonly string[] ClosesIn = { "Closing...", "Closes in 1", "Closes in 2", "Closes in 3" };
    static readonly string[] RewardIn = { "Reward earned!", "Reward in 1 s", "Reward in 2 s", "Reward in 3 s", "Reward in 4 s", "Reward in 5 s" };

    GameObject banner = null!, card = null!, progressBack = null!;
    UiText bannerText = null!, title = null!, body = null!, timer = null!;
    UiImage progress = null!;

    CardKind showing;
    float seconds, elapsed, bannerClock;
    /// <summary>
    /// -1 matches no countdown value, so the first Update after Open writes the timer text.
    /// </summary>
    int bannerLine, shownSecond = -1;
    bool closeRequested;
    Action<bool>? closed;
    readonly List<Action<bool>> refused = new();

    public bool BannerShown => banner.ActiveSelf;
    public bool CardShown => showing != CardKind.None;

    public static AdOverlay Build(World world)
    {
        var s = world.Persistent;
        var root = s.Create("AdOverlay");
        var overlay = root.Add<AdOverlay>();

        var banner = UiKit.Panel(s, "AdBanner", root, UiKit.Top, Vector2.Zero, new(1280, 48), UiColors.Card, 0f, active: false);
        banner.SortOrder = BannerOrder;
        overlay.banner = banner.GameObject;
        overlay.bannerText = UiKit.Text(s, "AdBannerText", overlay.banner, GameAds.BannerLines[0], UiKit.Center, Vector2.Zero, new(1240, 48),
            22, UiColors.GoldLight);

        overlay.card = UiKit.Layer(s, "AdCard", root, UiColors.Night.WithAlpha(0.96f), blocks: true, active: false, CardOrder);
        var frame = UiKit.Panel(s, "AdFrame", overlay.card, UiKit.Center, Vector2.Zero, new(760, 430), UiColors.Raised, 28, UiColors.Gold).GameObject;
        overlay.title = UiKit.Text(s, "AdTitle", frame, "", UiKit.Center, new(0, -120), new(680, 70), 52, UiColors.GoldLight, bold: true);
        overlay.body = UiKit.Text(s, "AdBody", frame, "", UiKit.Center, new(0, -30), new(680, 90), 28);
        overlay.timer = UiKit.Text(s, "AdTimer", frame, "", UiKit.Center, new(0, 130), new(680, 40), 24, UiColors.Mist);
        overlay.progressBack = UiKit.Panel(s, "AdProgressBack", frame, UiKit.Center, new(0, 70), new(600, 26), UiColors.Deep, 13).GameObject;
        overlay.progress = UiKit.Fill(s, "AdProgress", overlay.progressBack, 3, UiColors.Gold, 10);
        // The handler only raises a flag. Update does the closing, so the callback runs there and
        // not inside the click.
        UiKit.Button(s, CloseButtonName, frame, "Close", UiKit.TopRight, new(-16, 16), new(130, 52), UiColors.Danger,
            _ => overlay.closeRequested = true, fontSize: 24);
        return overlay;
    }

    public void ShowBanner(BannerPosition position)
    {
        // Anchor and pivot go to the same edge, so the strip lies against it. The line and its
        // clock are kept, so a banner shown again goes on where it stopped.
        var p = banner.GetComponent<UiPanel>()!;
        var edge = position == BannerPosition.Top ? UiKit.Top : UiKit.Bottom;
        p.Anchor = edge;
        p.Pivot = edge;
        banner.SetActive(true);
    }

    public void HideBanner() => banner.SetActive(false);

    public void ShowInterstitial(float seconds)
    {
        Open(CardKind.Interstitial, seconds, null);
        title.Text = GameAds.InterstitialTitle;
        body.Text = GameAds.InterstitialText;
        progressBack.SetActive(false);
    }

    public void ShowRewarded(float seconds, Action<bool> closed)
    {
        Open(CardKind.Rewarded, seconds, closed);
        title.Text = GameAds.RewardedTitle;
        body.Text = GameAds.RewardedText;
        timer.Text = "";
        progress.FillAmount = 0;
        progressBack.SetActive(true);
    }

    public void Refuse(Action<bool> closed) => refused.Add(closed);

    void Open(CardKind kind, float length, Action<bool>? onClosed)
    {
        showing = kind;
        seconds = length;
        closed = onClosed;
        elapsed = 0;
        shownSecond = -1;
        closeRequested = false;
        card.SetActive(true);
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        UpdateBanner(dt);

        // Runs before the early return below, so refusals are answered even with no card up. The
        // loop reads Count afresh, so a callback that calls Refuse again has its new entry served
        // in this same pass.
        for (int i = 0; i < refused.Count; i++) refused[i](false);
        refused.Clear();

        if (showing == CardKind.None) return;
        elapsed += dt;
        var countdown = showing == CardKind.Interstitial ? ClosesIn : RewardIn;
        if (showing == CardKind.Rewarded) progress.FillAmount = Math.Clamp(elapsed / seconds, 0f, 1f);
        // With 5 s in all and 1.2 s gone, 3.8 rounds up to 4: a reward card shows "Reward in 4 s",
        // while an interstitial is capped at its last entry, "Closes in 3".
        int left = Math.Clamp((int)MathF.Ceiling(seconds - elapsed), 0, countdown.Length - 1);
        if (left != shownSecond) { shownSecond = left; timer.Text = countdown[left]; }
        if (closeRequested || elapsed >= seconds) Close();
    }

    void UpdateBanner(float dt)
    {
        if (!banner.ActiveSelf) return;
        bannerClock += dt;
        if (bannerClock < BannerLineSeconds) return;
        bannerClock = 0;
        bannerLine = (bannerLine + 1) % GameAds.BannerLines.Length;
        bannerText.Text = GameAds.BannerLines[bannerLine];
    }

    void Close()
    {
        // The result comes from the time alone, so a press in the frame that reaches the full
        // length still counts as watched. State is cleared before the callback runs, so the
        // callback can open the next card without this method wiping it.
        bool watched = elapsed >= seconds;
        var callback = closed;
        showing = CardKind.None;
        closed = null;
        closeRequested = false;
        card.SetActive(false);
        callback?.Invoke(watched);
    }
}
