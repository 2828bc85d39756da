using System.Globalization;
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The finish of one level: the line's trigger tagged "Finish" across the whole track with the
/// finish-point holder, the band and arch, and the rising row of eight numbered pads with the
/// finish points on them.
/// </summary>
internal static class FinishBuilder
{
    private static readonly Vector2 PadLabelSize = new(240f, 110f);

    /// <summary>A pad's label: the fish level that ends its run there.</summary>

    public static FinishObject Build(LevelData level)
    {
        var line = new GameObject("Finish") { Tag = FinishObject.FinishTag };
        line.Transform.Position = level.FinishLine;
        var trigger = line.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2f * (level.ClampX + LevelLook.FinishTriggerMargin), LevelLook.FinishTriggerHeight, 1f);
        var finish = line.AddComponent<FinishObject>();
        var padLabels = line.AddComponent<FinishPadLabels>();

        FinishArt.BuildLine(TrackArt.SandHalfWidth(level), line.Transform);
        FinishArt.BuildPads(level, line.Transform);
        for (var i = 0; i < level.FinishPoints.Count; i++)
        {
            var data = level.FinishPoints[i];
            var point = new GameObject($"Finish Point {i + 1}", line.Transform);
            point.Transform.LocalPosition = data.Position;
            finish.finishPoints.Add(point.Transform);
            finish.finishPointsTime.Add(data.Time);
            FloorShadowBuilder.Fixed(line.Transform, data.Position, FinishArt.PadRadius(level, i) * 1.3f);
            padLabels.labels.Add(AddPadLabel(line.Transform, FinishArt.PadLabelPosition(level, i), i + 1));
        }

        return finish;
    }

    private static TextLabel AddPadLabel(Transform parent, Vector3 position, int fishLevel)
    {
        // The pad's number sits on its front face, centred there rather than standing on it.
        var canvas = LabelCanvas.Create($"Pad Label {fishLevel}", parent, position - new Vector3(0f, PadLabelSize.Y * 0.5f * LevelLook.LabelScale, 0f), PadLabelSize);
        var label = LabelCanvas.Text("Number", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, PadLabelSize, 44f);
        label.WordWrap = false;
        label.Text = Texts.Format(TextKeys.FinishPad, fishLevel);
        return label;
    }
}
