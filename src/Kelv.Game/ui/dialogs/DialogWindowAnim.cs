/*
 * Plays the window's "In" and "Out" states as coroutines, which the caller must run to their end,
 * because OutAnim hides the window only after its animation. While DialogAnim is null, the window
 * appears and disappears without one.
 */
namespace KelvApp;

/// <summary>Opens and closes one window that lives inside a larger screen.</summary>
public class DialogWindowAnim(Node tf)
{
    public Node tf { get; } = tf;
    public Animator? DialogAnim { get; set; }

    public void InitAnim(string path) => DialogAnim = tf.Get<Animator>(path);

    public void SetActive(bool active) => tf.SetActive(active);

    public IEnumerator Anim(string state)
    {
        SetActive(true);
        if (DialogAnim is not null)
            yield return UIHelper.WaitAnimation(DialogAnim, state);
    }

    public virtual IEnumerator InAnim() => Anim("In");

    public virtual IEnumerator OutAnim()
    {
        yield return Anim("Out");
        SetActive(false);
    }
}
