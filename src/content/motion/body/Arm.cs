namespace Overvault.Content.Motion;

/// <summary>
/// An arm's joints in degrees, relative to the chest and the same for either side. At zero it hangs, palm to the thigh.
/// </summary>
/// <param name="Swing">Forward: 90 points ahead, 180 up.</param>
/// <param name="Elbow">Flexion, from 0 to about 145.</param>
/// <param name="Spread">Away from the body: 90 points sideways.</param>
/// <param name="Twist">About the upper arm; negative brings a bent forearm across the body.</param>
/// <param name="Palm">About the forearm; with the forearm ahead, 90 is palm down and -90 palm up.</param>
/// <param name="Wrist">The back of the hand towards the forearm.</param>
/// <param name="Cock">The thumb towards the forearm.</param>
/// <param name="Shrug">The collarbone up, beyond what a raised arm brings by itself.</param>
public record struct Arm(
    float Swing = 0f,
    float Elbow = 0f,
    float Spread = 0f,
    float Twist = 0f,
    float Palm = 0f,
    float Wrist = 0f,
    float Cock = 0f,
    float Shrug = 0f
);
