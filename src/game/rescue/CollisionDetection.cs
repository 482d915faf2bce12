using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// The fleeing enemy's end: caught when the wolf, inside its trigger volume, is playing "Attack2"; escaped when it
/// reaches a "Destination".
/// </summary>
public class CollisionDetection : Behaviour
{
    public bool death;
    public Animator anim;
    public AudioClip enemyDeathSound;

    public const string EscapedReason = "Enemy escaped !";
    public const float DeathVoiceDelay = 0.5f;

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player") && !death && Sniff.WolfClips(other).IsPlaying("Attack2"))
        {
            anim.SetBool("IDleTyping", false);
            anim.SetBool("BombFixing", false);
            anim.SetBool("IDleRun", false);
            anim.SetBool("IDleDie", true);
            Invoke(nameof(DeathVoice), DeathVoiceDelay);
            DisableEveryScript();
            GuiController.missionComplete = true;
            death = true;
        }
        if (other.CompareTag("Destination"))
        {
            GuiController.Lose(EscapedReason);
            Log.Info("Enemy escaped");
            GetComponent<Collider>().Enabled = false;
        }
    }

    public void DeathVoice() => GetComponent<AudioSource>().PlayOneShot(enemyDeathSound);

    /// <summary>Stops the enemy for good: its waypoint walk, its agent, and this behaviour.</summary>
    public void DisableEveryScript()
    {
        var patrol = GetComponent<EnemyAI>();
        if (patrol != null)
        {
            patrol.Enabled = false;
            var agent = GetComponent<NavAgent>();
            if (agent != null) agent.Enabled = false;
        }
        Enabled = false;
    }
}
