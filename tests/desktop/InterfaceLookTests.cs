/*
 * Draws interface elements in the test world and looks at the resulting pixels. The constructor
 * lays a black backdrop, and both tests add their elements to its owner. One test measures which
 * pixel columns are lit; the other lays out the drawings, portraits and controls together and
 * photographs them.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;

namespace Overvault.Desktop.Tests;

public sealed class InterfaceLookTests : WorldTest
{
    private readonly SceneObject _canvas;

    /// <summary>
    /// The backdrop is black so that a bright pixel can only come from what a test adds.
    /// </summary>
    public InterfaceLookTests() =>
        _canvas = World.CreateCanvas("Canvas").AddImage("Back", At.Fill(), Colour.Black).Owner;

    [Fact]
    public void Boxes_fill_from_the_left_and_text_stays_inside_its_element()
    {
        _canvas.AddImage("Bar", At.TopLeft(100, 100, 400, 40), Colour.White).FillAmount = 0.5f;
        _canvas.AddLabel("MUCH TOO LONG FOR ITS BOX", At.TopLeft(100, 300, 200, 40), Theme.Title);

        var picture = World.Shoot();
        // A column counts as lit if any of the 40 rows from top has red above one half.
        int[] LitColumns(int top) =>
            [.. Enumerable.Range(0, 1280).Where(x => Enumerable.Range(top, 40).Any(y => picture[x, y].R > 0.5f))];

        // Half of the 400 wide bar is 200 columns, so 100 to 299 are lit.
        Assert.Equal(Enumerable.Range(100, 200), LitColumns(100));
        // The box spans 100 to 300. The text must reach close to both edges, with a few pixels of
        // slack, and not spill over.
        Assert.InRange(LitColumns(300).Min(), 99, 104);
        Assert.InRange(LitColumns(300).Max(), 295, 302);
    }

    [Fact]
    public void Every_part_of_the_theme_is_photographed()
    {
        _canvas.AddImage("Sky", At.Fill(), Colour.Hex(0x4A72BE)).Graded(Colour.Hex(0xF2BFA8));
        // Reflection picks up new drawings by itself, but each public property of these types must
        // be static and hold a Drawing, or this throws.
        var drawings = new[] { typeof(Icons), typeof(Emblems) }
            .SelectMany(type => type.GetProperties())
            .Select(property => (Drawing)property.GetValue(null)!);
        // Coins takes a count, so it is added by hand for 1 to 6. Nineteen icons fit a row: number
        // 20 lands at x 90, y 82. A fourth row would start at y 206 and run into the portraits at
        // 220.
        foreach (var (i, drawing) in drawings.Concat(Enumerable.Range(1, 6).Select(Emblems.Coins)).Index())
            _canvas.AddIcon(drawing, At.TopLeft(24 + i % 19 * 66, 20 + i / 19 * 62, 48, 48));
        foreach (var (i, portrait) in Portraits.All.Index())
            _canvas.AddIcon(portrait, At.TopLeft(24 + i * 170, 220, 160, 160));

        var card = _canvas.AddCard("Card", At.BottomRight(24, 24, 520, 470)).Owner;
        card.AddLabel("TITLE OF A CARD", At.TopRow(16, 44), Theme.Title);
        card.AddLabel(
            "Body text wraps between words, and To Yonder WAVE is kerned: 0123456789 × 2 • “quoted”.",
            At.TopRow(66, 60, 30),
            Theme.Body
        );
        card.AddSliderRow("Sound", Icons.Speaker, At.TopRow(136, 56, 30)).Value = 0.6f;
        card.AddInputField("Field", At.TopLeft(30, 206, 140, 40), "12");
        card.AddBar("Bar", At.TopRight(30, 220, 290, 12)).FillAmount = 0.7f;
        card.AddButton("PLAY", At.BottomLeft(30, 130, 220, 64), () => { }, ButtonLook.Primary, Icons.Play);
        card.AddButton("WATCH", At.BottomRight(30, 130, 220, 64), () => { }, ButtonLook.Reward, Icons.Video);
        card.AddButton("SECONDARY", At.BottomLeft(30, 50, 220, 52), () => { });
        card.AddButton("DISABLED", At.BottomRight(30, 50, 220, 52), () => { }).Interactable = false;
        card.AddCloseButton(() => { });

        _canvas.AddStick(At.BottomLeft(30, 64, 150, 150));
        _canvas.AddActionButton("Jump", Icons.Jump, At.BottomLeft(220, 80, 96, 96), "SPACE", Key.Space);
        _canvas.AddReadout("Coins", Emblems.Coin, At.BottomLeft(360, 200, 160, 44), "1250");
        _canvas.AddStars(At.BottomLeft(360, 90, 210, 70))[2].SetActive(false);
        World.Run(1f);
        World.Photograph("interface/theme");
    }
}
