/*
 * Offers rewarded videos when one is available and otherwise turns on a no-advert notice. The two
 * Show methods hand the advert service a callback to run when the video closes, and the cash one
 * adds its coins to the stored total. Update reads that total back each frame, so the label
 * follows without the callback touching any UI.
 */
using System.Collections;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>Rewarded videos on a menu screen: the paying one adds 200 coins when it closes.</summary>
public class RewardAdManager : Behaviour
{
    public const int Reward = 200;

    public static RewardAdManager instance;

    public GameObject noAdNotification;
    public UiText cash_amount_text;

    /// <summary>
    /// Remembers the last number written. It is a struct that changes itself, so a readonly field
    /// would make each call work on a copy and rebuild the text every frame.
    /// </summary>
    NumberText balance;
    World world;

    protected override void Awake()
    {
        instance = this;
        world = World;
    }

    protected override void Start() => ShowBalance();

    protected override void Update() => ShowBalance();

    void ShowBalance() => balance.ShowCoins(cash_amount_text, Settings.GetInt(StoredKeys.TotalCoins, 0));

    public void ShowRewardedAdCash()
    {
        if (world.Ads.IsRewardedVideoAvailable()) world.Ads.ShowRewardedVideo(CompleteMethodCash);
        else
        {
            Log.Info($"Rewarded Cash not avaible ");
            noAdNotification.SetActive(true);
            // Started by method name; it hides the notice again after three seconds.
            StartCoroutine(nameof(notification));
        }
    }

    public void ShowRewardedAdSkip()
    {
        if (world.Ads.IsRewardedVideoAvailable()) world.Ads.ShowRewardedVideo(CompleteMethodSkip);
        else
        {
            Log.Info($"Rewarded Cash not avaible ");
            noAdNotification.SetActive(true);
        }
    }

    // The video may close after this screen has gone (the card outlives a scene change): the world is kept for that.
    public void CompleteMethodCash(bool completed, string advertiser)
    {
        world.Log.Info($"Closed rewarded from: {advertiser} -> Completed {completed}");
        StoredProgress.Add(world.Settings, StoredKeys.TotalCoins, Reward);
    }

    public void CompleteMethodSkip(bool completed, string advertiser)
    {
        world.Log.Info($"Closed rewarded from: {advertiser} -> Completed {completed}");
    }

    IEnumerator notification()
    {
        yield return new WaitForSeconds(3f);
        noAdNotification.SetActive(false);
    }
}
