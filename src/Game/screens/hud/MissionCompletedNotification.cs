/*
 * Shows queued descriptions through a single routine that drains the queue. AddNotification starts
 * it only when none is in progress; otherwise the running loop picks the new text up. Each banner
 * takes ShowSeconds plus GapSeconds, so of two missions completed together the second appears
 * about 2.75 seconds after the first.
 */
using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;

namespace tarnwick;

/// <summary>The in-run banner that names each completed mission, one after another in the order they completed.</summary>
public sealed class MissionCompletedNotification : Component
{
    public const float ShowSeconds = 1.75f;
    public const float GapSeconds = 1;

    public static readonly int Show = Animator.StringToHash(PanelClips.Show);
    public static readonly int Hide = Animator.StringToHash(PanelClips.Hide);

    public Animator animator = null!;
    public Label description = null!;
    public readonly Queue<string> notifications = new();
    public bool inProgress;

    public void AddNotification(string missionDescription)
    {
        notifications.Enqueue(missionDescription);
        if (!inProgress) StartRoutine(ShowNotification(), "ShowNotification");
    }

    private IEnumerator ShowNotification()
    {
        inProgress = true;
        while (notifications.TryDequeue(out var next))
        {
            description.Text = next;
            animator.SetTrigger(Show);
            yield return new WaitForSeconds(ShowSeconds);
            animator.SetTrigger(Hide);
            // The gap follows the last banner too, so text queued during it still waits its turn.
            yield return new WaitForSeconds(GapSeconds);
        }
        inProgress = false;
    }
}
