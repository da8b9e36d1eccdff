/*
 * Spawns a grid of drilling runners from one template, with a panel to control it and read the
 * frame rate. The spawner is created before the panel, because AddPanel fills its label, input and
 * slider fields and binds the buttons to its methods. The first Spawn is requested after that
 * wiring is done. Runners made by CreateRunner carry a Drill, which steers them through their
 * trajectory generators without a player.
 */
using Overvault.Content.Figures;
using Overvault.Content.Interface;
using Overvault.Content.Rigs;
using Overvault.Engine.Ui;
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>A crowd of runners at drill, each searching the whole database for itself, and the frame rate that they leave.</summary>
public static class StressTestScene
{
    private const float RowHeight = 48f;
    private const float Padding = 16f;

    public static void Build(World world)
    {
        var middle = StressTestSpawner.GridCentre;
        world.AddStage(middle: middle);

        // No search is put off, so that the test measures all of them.
        world.AddSearchManager().m_maxSearchesPerFrame = int.MaxValue;
        world.AddFixedCamera(middle + new Vector3(-11f, 6f, -19f), middle + new Vector3(-1f, 1.5f, 0f), 42f);

        var spawner = world
            .Create("Spawner")
            .Add(
                new StressTestSpawner
                {
                    SpawnPrefab = CreateRunner(),
                    Spacing = 1.8f,
                    OffsetUpdates = true,
                }
            );
        var legend = world.AddLegend(
            "Stress test",
            "Every runner predicts, searches and blends for itself. Set the grid, then spawn it.",
            ("Space", "Spawn the grid"),
            ("C", "Clear it")
        );
        // Six rows of 48 and two paddings of 16 make 320: AddPanel fills five rows, and the sixth
        // leaves room for the buttons.
        AddPanel(
            legend.Parent!.AddPlate("Panel", At.TopRight(Padding, Padding, 330f, 6f * RowHeight + 2f * Padding)).Owner,
            spawner
        );
        // This calls Spawn alone, without the SetRows and SetColums that the button runs first.
        spawner.CallAfter(0f, spawner.Spawn);
    }

    private static Template CreateRunner()
    {
        // The lambda captures this counter, so the runners made from the template share it and
        // take the models in turn: with four models, the sixth runner gets 5 % 4, model 1. A later
        // spawn carries on from the count.
        int spawned = 0;
        return new Template(
            "Runner",
            root =>
            {
                MatchedRunner.Animate(root, root.Transform).RootMotion = EKeshRootMotion.On;
                Runners.All[spawned++ % Runners.All.Count].Dress(root);
                root.Add<Drill>();
            }
        );
    }

    private static void AddPanel(SceneObject panel, StressTestSpawner spawner)
    {
        var figure = Theme.Figure.In(Theme.Gold);
        spawner.FPS = Row(0, "Frames a second").AddLabel("", At.Fill(), figure, Align.Right);
        spawner.AveFPS = Row(1, "Average").AddLabel("", At.Fill(), figure, Align.Right);
        // Two digits hold each side of the grid to 99, or 9801 runners in all.
        spawner.RowsInputField = Row(2, "Rows").AddInputField("Rows", At.Fill(), "", digitsOnly: true, maxLength: 2);
        spawner.ColumnsInputField = Row(3, "Columns")
            .AddInputField("Columns", At.Fill(), "", digitsOnly: true, maxLength: 2);

        var interval = Row(4, "Search interval");
        spawner.UpdateIntervalValue = interval.AddLabel("", At.Right(0f, 0f, 44f, 24f), Theme.Small, Align.Right);
        var slider = spawner.UpdateIntervalSlider = interval.AddSlider(
            "Search interval",
            At.Fill(0f, 0f, 60f, 0f),
            max: 0.5f
        );
        // Both handlers are attached before the value is set below, so that the change to 0.1 can
        // reach them.
        slider.Changed.Add(_ => spawner.SetActorUpdateInterval());
        slider.Changed.Add(_ => spawner.SetUpdateIntervalValue());
        slider.Value = 0.1f;

        // SetRows and SetColums stand before Spawn in this chain, so that the new size is in place
        // when the grid is made.
        panel
            .AddButton("Spawn", At.BottomLeft(Padding, Padding, 150f, 40f), spawner.SetRows, ButtonLook.Primary)
            .Also(spawner.SetColums)
            .Also(spawner.Spawn)
            .WithKeys(Key.Space);
        panel.AddButton("Clear", At.BottomRight(Padding, Padding, 132f, 40f), spawner.ClearActors).WithKeys(Key.C);

        // Gives back the area beside the caption, not the row itself: the caption takes 124 and
        // the value starts at 136.
        SceneObject Row(int index, string caption)
        {
            var row = panel.AddElement($"{caption} row", At.TopRow(Padding + index * RowHeight, 36f, Padding));
            row.AddLabel(caption, At.Left(0f, 0f, 124f, 24f), Theme.Small.In(Theme.Paper), Align.Left);
            return row.AddElement("Value", At.Fill(136f, 0f, 0f, 0f));
        }
    }
}
