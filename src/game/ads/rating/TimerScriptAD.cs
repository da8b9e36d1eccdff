using Overvault.Engine.Ui;

namespace Overvault.Game.Ads;

/// <summary>The countdown that paces interruptions. It ends in the rate-us prompt, or for a player who has rated, in a notice.</summary>
public sealed class TimerScriptAD : Component
{
    private const float FirstWait = 50f;
    private const float WaitAfterPrompt = 60f;
    private const float NoticeBelow = 10f;
    private const float PostponeBelow = 13f;
    private const float Postponement = 30f;

    private int _shown = -1;

    public SceneObject adObject = null!;
    public Label timer = null!;

    /// <summary>Seconds of game time left.</summary>
    public float myFloat = WaitAfterPrompt;

    /// <summary>Keeps the countdown from ending on the heels of an interstitial.</summary>
    public void checkInterstitial()
    {
        if (myFloat <= PostponeBelow)
            myFloat += Postponement;
    }

    public void afterRateUs() => myFloat = WaitAfterPrompt;

    protected override void OnEnable()
    {
        myFloat = FirstWait;
        adObject.SetActive(true);
    }

    protected override void OnDisable() => adObject.SetActive(false);

    protected override void OnUpdate()
    {
        myFloat = MathF.Max(myFloat - Clock.DeltaTime, 0f);
        if (Scalar.RoundToInt(myFloat) != _shown)
        {
            _shown = Scalar.RoundToInt(myFloat);
            timer.Text = $"{_shown}";
        }

        if (myFloat is > NoticeBelow or 0f)
            adObject.SetActive(false);
        else if (myFloat < NoticeBelow && World.HasRated)
            adObject.SetActive(true);
        if (myFloat == 0f)
            rateUsManager.instance?.activeRateUs();
    }
}
