/*
 * Builds a runner that stands idle and plays numbered emotes through one animator controller, made
 * on first use and shared by those that Build makes. PlayEmote picks a clip through a blend
 * parameter, and Rest lets the blend return to the idle state. When the end event arrives as a
 * message, the player selection is told if there is one, otherwise the game manager.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Engine.Animation;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Menus;

/// <summary>A runner who only stands and plays emotes. It tells whoever started an emote when that has ended.</summary>
public sealed class DummyCharacter : Component, IMessageReceiver
{
    private const string EmoteState = "Emotes";
    private const string EmoteNumber = "Emote";
    private const string AtRest = "Default";
    private const float NumberScale = 100f;
    private const float ReturnSeconds = 0.25f;

    private static readonly Lazy<AnimatorController> s_controller = new(BuildController);

    /// <summary>Makes an empty object such a runner.</summary>
    public static SceneObject Build(SceneObject model, Runner runner)
    {
        var animator = RunnerSkeleton.Rig(model);
        (animator.Controller, animator.ApplyRootMotion) = (s_controller.Value, false);
        runner.Dress(model);
        return model.Add<DummyCharacter>().Owner;
    }

    /// <param name="number">From 1.</param>
    public static void PlayEmote(Animator animator, int number)
    {
        // Cleared first, because the transition back to idle depends on this flag and would cut
        // the new emote short.
        animator.SetBool(AtRest, false);
        animator.Play(EmoteState);
        // Emote 3 becomes 0.03, the same quotient under which BuildController files its clip. Both
        // sides must go on using NumberScale.
        animator.SetFloat(EmoteNumber, number / NumberScale);
    }

    public static void Rest(Animator animator)
    {
        animator.SetFloat(EmoteNumber, 0f);
        animator.SetBool(AtRest, true);
    }

    public void PlayDefaultAnim()
    {
        if (PlayerSelection_Manager.instance is { } selection)
            selection.PlayDefaultAnim();
        else
            GameManager.instance?.PlayDefaultAnim();
    }

    public void OnMessage(in Message message)
    {
        if (message.Name == Emotes.EndEvent)
            PlayDefaultAnim();
    }

    private static AnimatorController BuildController()
    {
        var controller = Asset.Create<AnimatorController>("Dummy");
        var stand = RunnerClips.Get(Idles.Stand);
        var idle = controller.AddState(stand);
        var emotes = Enumerable
            .Range(1, Emotes.Count)
            .Select(i => (i / NumberScale, RunnerClips.Get(Emotes.NameOf(i))));
        // The return to idle takes a quarter of a second once Rest has set the flag.
        controller.AddBlend(EmoteState, EmoteNumber, [.. emotes]).To(idle, ReturnSeconds, Condition.Is(AtRest));
        return controller;
    }
}
