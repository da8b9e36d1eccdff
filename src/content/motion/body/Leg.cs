namespace Overvault.Content.Motion;

/// <summary>
/// A leg's joints in degrees, relative to the pelvis and the same for either side. A planted leg is solved for its foot,
/// and takes only the way that its knee points from here.
/// </summary>
/// <param name="Thigh">Forward. A pelvis pitched by 30 needs 30 here to keep the leg under it.</param>
/// <param name="Knee">Flexion, from 0 to about 150.</param>
/// <param name="Ankle">Toes up; a relaxed foot in the air hangs at about -20.</param>
/// <param name="Spread">Away from the other leg.</param>
/// <param name="Twist">Knee outwards.</param>
/// <param name="FootTurn">Toes outwards, beyond the knee.</param>
/// <param name="FootRoll">Outer edge up.</param>
/// <param name="Toes">Bent up.</param>
public record struct Leg(
    float Thigh = 0f,
    float Knee = 0f,
    float Ankle = 0f,
    float Spread = 0f,
    float Twist = 0f,
    float FootTurn = 0f,
    float FootRoll = 0f,
    float Toes = 0f
);
