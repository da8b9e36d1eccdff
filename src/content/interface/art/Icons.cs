/*
 * Draws each symbol from path text, boxes, circles and arcs on a new 24 by 24 drawing, once, when
 * the class is initialised. Fill and Stamp change the drawing that they are called on and return
 * it, so a finished symbol is shared: drawing on it elsewhere would change it for everyone. Person
 * assembles the small figures and Around repeats a shape about the centre. Arc angles are in
 * degrees, from the right and clockwise, because y grows downwards. No symbol reads another, so
 * their order is free.
 */
using Overvault.Engine.Ui;
using static Overvault.Engine.Ui.Outline;

namespace Overvault.Content.Interface;

/// <summary>White symbols on a 24-unit square, to be tinted.</summary>
public static class Icons
{
    private const float Line = 2.3f;
    private const float Bold = 3.2f;

    public static Drawing Play { get; } = Blank.FillRounded("M7 4.5 L19.5 12 L7 19.5 Z", 1.6f);
    public static Drawing Pause { get; } = Blank.Fill(Box(5, 3.5f, 5, 17, 1.5f) + Box(14, 3.5f, 5, 17, 1.5f));
    public static Drawing Left { get; } = Blank.Stroke("M15 4.5 L7.5 12 L15 19.5", Bold);
    public static Drawing Right { get; } = Blank.Stroke("M9 4.5 L16.5 12 L9 19.5", Bold);
    public static Drawing Forward { get; } = Blank.Stroke("M4.5 5 L11.5 12 L4.5 19 M13 5 L20 12 L13 19", Bold);
    public static Drawing Pointer { get; } = Blank.FillRounded("M7 4 L19 12 L7 20 Z", 1.5f);
    public static Drawing Close { get; } = Blank.Stroke("M5.5 5.5 L18.5 18.5 M18.5 5.5 L5.5 18.5", Bold);
    public static Drawing Plus { get; } = Blank.Stroke("M12 4 V20 M4 12 H20", 4f);
    public static Drawing Tick { get; } = Blank.Stroke("M4 12.5 L9.5 18 L20 6.5", 3.6f);
    public static Drawing Star { get; } = Blank.Fill(Outline.Star(12, 12.8f, 11.6f, 5.6f));
    public static Drawing Bolt { get; } = Blank.FillRounded("M14 2 L5 13.5 H11 L10 22 L19 10.5 H13 Z", 0.6f);

    public static Drawing Heart { get; } =
        Blank.Fill(
            "M12 21.5 C5 16 1.5 12.5 1.5 8.3 C1.5 2.5 9.5 1 12 6.5 C14.5 1 22.5 2.5 22.5 8.3 C22.5 12.5 19 16 12 21.5 Z"
        );

    public static Drawing Home { get; } =
        Blank.FillRounded("M12 3 L21.5 11.5 H19 V20.5 H15 V13.5 H9 V20.5 H5 V11.5 H2.5 Z", 0.8f);

    /// <summary>
    /// The arc leaves a gap of 50 degrees at the left, from 170 round to 220, which is the same as
    /// -140. The triangle covers the end at -140, near (5.9, 7.4), and turns it into an arrowhead.
    /// </summary>
    public static Drawing Restart { get; } =
        Blank.Stroke(Arc(12, 12.5f, 8, -140, 170), 2.8f).FillRounded("M3 3.5 V10 H9.5 Z", 0.7f);

    /// <summary>
    /// The ring's stroke reaches from 3.6 to 8.2 units from the centre. A tooth reaches from 6.8 to
    /// 11.2, so it overlaps the ring by 1.4 and no gap shows between them.
    /// </summary>
    public static Drawing Gear { get; } =
        Blank.Stroke(Circle(12, 12, 5.9f), 4.6f).Fill(Around(Box(9.7f, 0.8f, 4.6f, 4.4f, 1.1f), 8));

    /// <summary>
    /// The arc runs from -52 to 232 degrees and leaves 76 degrees open, centred on the top, where
    /// the upright bar passes through.
    /// </summary>
    public static Drawing Power { get; } = Blank.Stroke(Arc(12, 13, 8.3f, -52, 232) + "M12 2.8 V11.5", 2.8f);

    /// <summary>
    /// The half circle ends at 12 - 4.5 = 7.5 and 12 + 4.5 = 16.5, just where the two legs start.
    /// These run down to 10, the top of the body.
    /// </summary>
    public static Drawing Lock { get; } =
        Blank
            .Stroke(Arc(12, 7.5f, 4.5f, 180, 360) + "M7.5 7.5 V10 M16.5 7.5 V10", Line)
            .Fill(Box(4, 10, 16, 12, 2.5f) + Circle(12, 16, 2));

    public static Drawing Video { get; } = Blank.Fill(Box(1, 4, 22, 16, 4) + "M9.5 8 L16.3 12 L9.5 16 Z");

    public static Drawing Speaker { get; } =
        Blank
            .FillRounded("M2.5 9.5 H6 L11 5 V19 L6 14.5 H2.5 Z", 0.8f)
            .Stroke(Arc(11, 12, 5.5f, -40, 40) + Arc(11, 12, 10.3f, -43, 43), Line);

    /// <summary>
    /// Each stem is flush with the right side of its note: 9 + 1.15 = 10.15 against 6.4 + 3.7 =
    /// 10.1. Moving a note means moving its stem too.
    /// </summary>
    public static Drawing Music { get; } =
        Blank
            .Stroke("M9 18 V5.5 L20 3.2 V16 M9 7.5 L20 5.2", Line)
            .Fill(Circle(6.4f, 18.2f, 3.7f) + Circle(17.4f, 16.2f, 3.7f));

    public static Drawing Display { get; } =
        Blank.Stroke(Box(2.5f, 4, 19, 12.5f, 2) + "M12 17 V20.5 M7.5 20.5 H16.5", Line);

    public static Drawing Calendar { get; } =
        Blank
            .Stroke(Box(3, 5, 18, 16, 2.5f) + "M8 2.5 V6 M16 2.5 V6", Line)
            .Fill(Box(3, 5, 18, 4.5f, 2))
            .Stroke("M8.5 15 L11 17.3 L15.5 12.7", 2f);

    public static Drawing Clock { get; } =
        Blank.Stroke(Circle(12, 13.3f, 8.4f) + "M12 8.8 V13.3 L15 15 M9.5 1.8 H14.5", Line);

    public static Drawing Flag { get; } =
        Blank.Stroke("M5 2.8 V21.5", Line).FillRounded("M5 3.8 H20 L16.3 8.6 L20 13.4 H5 Z", 0.6f);

    public static Drawing Trophy { get; } =
        Blank
            .Fill("M6 2.5 H18 V9 C18 17 6 17 6 9 Z")
            .Stroke("M6 5 H2.5 Q2.5 11 7 11.5 M18 5 H21.5 Q21.5 11 17 11.5", 1.8f)
            .Stroke("M12 14 V20 M7.5 20.5 H16.5", 2.8f);

    /// <summary>
    /// Both curves run between the circle's top and bottom, 12 - 9.7 = 2.3 and 21.7. A control
    /// point at 3.5 pulls the left one only halfway, to 7.75.
    /// </summary>
    public static Drawing Globe { get; } =
        Blank.Stroke(Circle(12, 12, 9.7f) + "M2.5 12 H21.5 M12 2.3 Q3.5 12 12 21.7 M12 2.3 Q20.5 12 12 21.7", 1.9f);

    /// <summary>
    /// One square from 2.5 to 10.8, turned by quarters. The opposite ones start at 24 - 10.8 =
    /// 13.2, which leaves a gap of 2.4.
    /// </summary>
    public static Drawing Grid { get; } = Blank.Fill(Around(Box(2.5f, 2.5f, 8.3f, 8.3f, 2.2f), 4));

    public static Drawing Shield { get; } =
        Blank.Stroke("M12 2.3 L20.3 5.3 V11 Q20.3 18.5 12 21.8 Q3.7 18.5 3.7 11 V5.3 Z M8.3 12 L11 14.7 L16 9.3", 2f);

    public static Drawing Download { get; } = Blank.Stroke("M12 3 V15 M6.5 10 L12 15.5 L17.5 10 M4 20.7 H20", 2.8f);

    public static Drawing Offline { get; } =
        Blank
            .Stroke(Arc(12, 19, 14, -135, -45) + Arc(12, 19, 8, -135, -45) + "M4 3 L20.5 20.5", Line)
            .Fill(Circle(12, 18.5f, 2.2f));

    public static Drawing Smile { get; } =
        Blank
            .Stroke(Circle(12, 12, 9.7f) + Arc(12, 12, 5.3f, 25, 155), 2f)
            .Fill(Circle(8.6f, 9.4f, 1.5f) + Circle(15.4f, 9.4f, 1.5f));

    /// <summary>
    /// The open quarter makes a turn visible; a full circle would look still.
    /// </summary>
    public static Drawing Spinner { get; } = Blank.Stroke(Arc(12, 12, 10, 0, 270), 2.6f);
    public static Drawing Compass { get; } = Blank.Stroke(Around("M10.7 2.6 L12 1.3 L13.3 2.6", 4), 0.5f);
    public static Drawing Strafe { get; } =
        Blank.Stroke("M3 12 H21 M7.5 7 L2.5 12 L7.5 17 M16.5 7 L21.5 12 L16.5 17", 2.6f);
    public static Drawing Sprint { get; } =
        Person(
            16.8f,
            3.6f,
            "M14.3 7.5 L11 13.3",
            "M7 9.3 L9.8 6.7 L14.3 7.5 L16.3 11.3 L20.3 10.7 M3.3 19 L8.3 18 L11 13.3 L15.3 16.3 L14 21.8"
        );
    public static Drawing Jump { get; } =
        Person(
            14.5f,
            3.6f,
            "M13 7.7 L11 13.3",
            "M5.7 11.3 L8.3 8 L13 7.7 L17.3 8.8 L20.7 5.3 M3 20.3 L8 18 L11 13.3 L16.7 13.8 L15.3 19"
        );
    public static Drawing Crouch { get; } =
        Person(
            15.3f,
            6.3f,
            "M12.3 9.8 L7.3 15.3",
            "M12.3 9.8 L15.3 13.5 L19.7 13.3 M7.3 15.3 L13.7 17 L10.3 21.5 H13.7"
        );

    /// <summary>
    /// At x 10.7, where the raised arm ends at y 4, the cable passes at about 3.7, so the hand
    /// meets it. The two must move together.
    /// </summary>
    public static Drawing Zipline { get; } =
        Person(14.8f, 10.2f, "M11 12.3 L10.3 17", "M11 12.3 L10.7 4 M10.3 17 L15.3 17.3 L17.3 21.7")
            .Stroke("M1.5 1.7 L22.5 6.3", 1.5f);

    /// <summary>
    /// A new drawing at each read, because the calls that follow draw on it. A stored one would
    /// gather all the symbols.
    /// </summary>
    private static Drawing Blank => new(24, 24);

    /// <summary>
    /// The trunk's two ends are the shoulder and the hip, and the limbs must pass through the same
    /// two points, or the arms and legs come loose. In Sprint these are (14.3, 7.5) and (11, 13.3).
    /// </summary>
    private static Drawing Person(float headX, float headY, Outline trunk, Outline limbs) =>
        Blank.Fill(Circle(headX, headY, 2.5f)).Stroke(trunk, 3.7f).Stroke(limbs, 2.4f);

    /// <summary>
    /// Turns the shape about (12, 12) in equal steps, the first copy unturned: with 8 copies the
    /// third stands at 90 degrees. There must be at least one copy, since Aggregate throws on an
    /// empty sequence.
    /// </summary>
    private static Outline Around(Outline shape, int copies) =>
        Enumerable
            .Range(0, copies)
            .Select(i => shape.Transformed(Matrix3x2.CreateRotation(MathF.Tau * i / copies, new Vector2(12f))))
            .Aggregate((all, next) => all + next);
}
