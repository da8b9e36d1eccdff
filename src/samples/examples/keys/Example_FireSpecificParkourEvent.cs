/*
 * Fires one chosen parkour event from either of two buttons, or from a direct call to FireEvent,
 * where both input paths meet.
 */
using Overvault.Character;

namespace Overvault.Samples;

/// <summary>Plays one parkour event whatever lies ahead, and makes the landing after it a heavy one.</summary>
public sealed class Example_FireSpecificParkourEvent : KeyExample
{
    public Key activationKey = Key.Q;
    public Key activationKey2 = Key.Joystick1Button2;
    public OstelKeshEventDef? eventDefinition;

    protected override Key Hotkey => activationKey;

    public void FireEvent()
    {
        Log.Info("Firing specific event");
        character?.forceHardLandingOneShot = true;
        eventDefinition?.ClearContacts();
        character?.Owner.Find<OstelAbilityParkour>()?.ExecuteSpecificParkourEvent(eventDefinition);
    }

    protected override void HandleKeyDown() => FireEvent();

    protected override void OnUpdate()
    {
        // The second button is tested first and the base check is skipped when it fires, so both
        // buttons in one frame give one event.
        if (World.Input.WentDown(activationKey2))
            FireEvent();
        else
            base.OnUpdate();
    }
}
