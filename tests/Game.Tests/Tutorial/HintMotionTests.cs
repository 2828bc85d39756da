/*
 * Checks the motion of the tutorial hints over simulated time: the hand that traces a figure
 * eight, the hand that presses and sways, and the text that types itself. Builders such as
 * DragHint and TypeText set up a hint, a test plays it, and the shared world is stepped while the
 * hand or the label is sampled. For the figure eight, ArrivalFrames turns hand positions into
 * point numbers, which are then checked for order and pace.
 */
using System.Numerics;
using Shoal;
using UI;

namespace ReefRush.Tests.Tutorial;

public sealed class HintMotionTests : IDisposable
{
    private const float Frame = TestWorld.Frame;

    private readonly TestWorld _world = new();
    private readonly Canvas _canvas = TestWorld.ScreenCanvas();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheFigureEightHas63PointsFromTheRightTipCrossingAtTheCentre()
    {
        // The z of 99 has no place in the result, since the points are two-dimensional.
        var center = new Vector3(10f, -4f, 99f);

        var points = BernoulliLemniscate.GeneratePoint(center, 100f);

        Assert.Equal(63, points.Length);
        // The half width is the size times the square root of 2, about 141.4, so the right tip
        // lies near x = 151.4.
        var a = 100f * MathF.Sqrt(2f);
        Assert.Equal(new Vector2(10f + a, -4f), points[0]);
        Assert.All(points, p => Assert.True(MathF.Abs(p.X - 10f) <= a + 1e-3f));

        // Half a turn in, the curve passes through its centre and stays on the right lobe before it.
        Assert.True(Vector2.Distance(points[16], new Vector2(10f, -4f)) < 3f);
        // About three quarters of the way round, the curve crosses its centre for the second time.
        Assert.True(Vector2.Distance(points[47], new Vector2(10f, -4f)) < 3f);
        // Halfway round comes the left tip. The points are samples, so one need only come within
        // 1% of it.
        Assert.True(points[31].X < 10f - (a * 0.99f));
    }

    [Fact]
    public void WithAMoveTimeOf63TheHandReachesEachPointAfterAnother01Seconds()
    {
        // 6.3 s shared among 63 points makes 0.1 s a point. The 420 frames below last 7 s, enough
        // for a whole lap.
        var drag = DragHint(moveTime: 6.3f, out var hand);
        var points = BernoulliLemniscate.GeneratePoint(Vector3.Zero, 150f);

        drag.Play();
        var arrivals = ArrivalFrames(hand, points, frames: 420);

        // The hand visits the points in order, one every 0.1 s (6 frames, give or take the frame a
        // wait ends on); the step to the right tip starts outside a frame and may land between frames.
        var lap = arrivals.TakeWhile((arrival, i) => i == 0 || arrival.Point > arrivals[i - 1].Point).ToList();
        AssertInOrderFrom(1, lap);
        Assert.Equal(62, lap[^1].Point);
        var gaps = lap.Zip(lap.Skip(1), (from, to) => to.Frame - from.Frame).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, 5, 7));
        // A single gap may be a frame off, but the average may not drift: 62 steps of 6 frames are
        // 372 frames or 6.2 s, which is 0.1 s a step.
        Assert.InRange((lap[^1].Frame - lap[0].Frame) * Frame / (lap[^1].Point - lap[0].Point), 0.1f - 0.002f, 0.1f + 0.002f);
    }

    [Fact]
    public void AFigureEightStoppedMidwayIsTracedAroundTheSamePlaceNextTime()
    {
        var drag = DragHint(moveTime: 6.3f, out var hand);
        var points = BernoulliLemniscate.GeneratePoint(Vector3.Zero, 150f);
        drag.Play();
        _world.StepSeconds(1.05f);
        drag.Stop();
        _world.StepSeconds(0.2f);
        // The hand has to rest away from the centre here, or the second play could not show
        // whether the figure moves with it.
        Assert.NotEqual(Vector3.Zero, hand.LocalPosition);

        drag.Play();

        // The points are still those around zero. A figure centred on where the hand stopped would
        // miss them. At 6 frames a point, 130 frames are enough for 20 arrivals.
        AssertInOrderFrom(1, ArrivalFrames(hand, points, frames: 130).Take(20).ToList());
    }

    // The points visited run up by one from the first, which is the right tip or the one after it.
    private static void AssertInOrderFrom(int firstAtMost, List<(int Frame, int Point)> arrivals)
    {
        // The list must not be empty, since the first entry is read without a check.
        Assert.InRange(arrivals[0].Point, 0, firstAtMost);
        Assert.Equal(Enumerable.Range(arrivals[0].Point, arrivals.Count), arrivals.Select(arrival => arrival.Point));
    }

    [Fact]
    public void TheHoldHintRepeatsEvery29SecondsAndRestsForTheLastHalfSecond()
    {
        var hand = UIBlocks.Box("Hand", _canvas.Transform, 0f, 0f, 300f, 100f);
        // The rectangle is 300 wide and its pivot starts in the middle, the resting value that the
        // loop compares with.
        hand.Pivot = new Vector2(0.5f);
        var hold = new GameObject("Hold").AddComponent<Tutorial_HoldToMove>();
        hold.hand = hand;
        hold.moveTime = 1f;
        hold.pressTime = 0.2f;
        hold.interval = 0.5f;

        hold.Play();
        var pressStarts = new List<float>();
        var swayed = false;
        var previous = hand.LocalScale.X;
        // The run of about 6.2 s covers the press starts at 0, 2.9 and 5.8 s and stops well before
        // a fourth at 8.7 s.
        for (var frame = 1; frame <= (int)(6.2f / Frame); frame++)
        {
            _world.Step();
            var t = frame * Frame;
            var scale = hand.LocalScale.X;
            // Counts the moment the scale falls below 1 and not each frame it stays there, so one
            // press gives one entry.
            if (scale < 1f && previous >= 1f)
            {
                pressStarts.Add(t);
            }

            previous = scale;
            swayed |= MathF.Abs(hand.Pivot.X - 0.5f) > 0.45f;
            // The rest lasts from 2.4 to 2.9 s of each round. The window is drawn in at both ends,
            // so a step that ends a frame late does not fail the test.
            var inRest = (t % 2.9f) is > 2.5f and < 2.88f;
            if (inRest)
            {
                Assert.Equal(Vector3.One, hand.LocalScale);
                Assert.Equal(new Vector2(0.5f), hand.Pivot);
            }
        }

        Assert.True(swayed, "the hand sways to both ends of its rectangle");
        Assert.Equal(3, pressStarts.Count);
        Assert.Equal(0f, pressStarts[0], 0.05f);
        Assert.Equal(2.9f, pressStarts[1], 0.05f);
        Assert.Equal(5.8f, pressStarts[2], 0.05f);
    }

    // Typing timing, the typing time, the text -> (seconds after the show, text on the label).
    [Theory]
    [InlineData(Tutorial_TypeText.TimeType.FullTime, 2f, 0.01f, "")]
    [InlineData(Tutorial_TypeText.TimeType.FullTime, 2f, 0.45f, "")]
    [InlineData(Tutorial_TypeText.TimeType.FullTime, 2f, 0.55f, "R")]
    [InlineData(Tutorial_TypeText.TimeType.FullTime, 2f, 1.05f, "Re")]
    [InlineData(Tutorial_TypeText.TimeType.FullTime, 2f, 1.55f, "Ree")]
    [InlineData(Tutorial_TypeText.TimeType.FullTime, 2f, 2.05f, "Reef")]
    [InlineData(Tutorial_TypeText.TimeType.TimeForEachChar, 0.25f, 0.2f, "")]
    [InlineData(Tutorial_TypeText.TimeType.TimeForEachChar, 0.25f, 0.3f, "R")]
    [InlineData(Tutorial_TypeText.TimeType.TimeForEachChar, 0.25f, 1.05f, "Reef")]
    public void TheTextTypesItselfOneCharacterAtATime(Tutorial_TypeText.TimeType timeType, float time, float after, string shown)
    {
        // With the full time of 2 s, four characters take 0.5 s each; with a time for each
        // character of 0.25 s, the word is complete at 1 s. The samples lie about 0.05 s to either
        // side of a change, clear of frame rounding.
        var typing = TypeText("Reef", time, timeType);

        typing.Play();
        _world.StepSeconds(after);

        Assert.Equal(shown, typing.text!.Text);
    }

    [Fact]
    public void ATextCutShortTypesInFullAtTheNextShow()
    {
        var typing = TypeText("Reef", 2f, Tutorial_TypeText.TimeType.FullTime);
        typing.Play();
        _world.StepSeconds(1.05f);
        typing.Stop();
        Assert.Equal("Re", typing.text!.Text);

        typing.Play();
        // The label holds "Re" when the second play begins, so the full word can appear only if
        // the hint types its original text and not what the label shows.
        _world.StepSeconds(2.05f);

        Assert.Equal("Reef", typing.text.Text);
    }

    [Fact]
    public void AnEmptyTextEndsAtOnce()
    {
        var typing = TypeText("", 2f, Tutorial_TypeText.TimeType.FullTime);

        typing.Play();
        // An empty text leaves no characters to share the 2 s among; a few frames are run to show
        // that this logs no error.
        _world.Step(3);

        Assert.Equal("", typing.text!.Text);
        Assert.Empty(_world.LogLines.Messages(LogLevel.Error));
    }

    private Tutorial_DragToMove DragHint(float moveTime, out Transform hand)
    {
        var hint = new GameObject("Drag").AddComponent<Tutorial_DragToMove>();
        hand = new GameObject("Hand", hint.Transform).Transform;
        hint.hand = hand;
        hint.leftInfinityCenter = new GameObject("Left", hint.Transform).Transform;
        // The tests expect the hand on a figure of size 150 around local zero, which matches the x
        // of these two centres but not their height of 40. Changing the x values means changing
        // the size given to GeneratePoint.
        hint.leftInfinityCenter.LocalPosition = new Vector3(-150f, 40f, 0f);
        hint.rightInfinityCenter = new GameObject("Right", hint.Transform).Transform;
        hint.rightInfinityCenter.LocalPosition = new Vector3(150f, 40f, 0f);
        hint.moveTime = moveTime;
        return hint;
    }

    // The frames at which the hand stood on a point of the figure, and which point.
    private List<(int Frame, int Point)> ArrivalFrames(Transform hand, Vector2[] points, int frames)
    {
        var arrivals = new List<(int, int)>();
        for (var frame = 1; frame <= frames; frame++)
        {
            _world.Step();
            var at = new Vector2(hand.LocalPosition.X, hand.LocalPosition.Y);
            // Finds the first point within 0.01 of the hand, or -1 while it is between points.
            var index = Array.FindIndex(points, p => Vector2.Distance(p, at) < 1e-2f);
            // A hand resting on a point for several frames is recorded once, at the frame it
            // arrived. Frames are counted from 1 at each call, not from the play.
            if (index >= 0 && (arrivals.Count == 0 || arrivals[^1].Item2 != index))
            {
                arrivals.Add((frame, index));
            }
        }

        return arrivals;
    }

    private Tutorial_TypeText TypeText(string text, float time, Tutorial_TypeText.TimeType timeType)
    {
        var label = UIObject.Create("Label", _canvas.Transform).AddComponent<TextLabel>();
        // The label's own text is what gets typed, so it has to be set before the hint plays.
        label.Text = text;
        var typing = label.GameObject.AddComponent<Tutorial_TypeText>();
        typing.text = label;
        typing.time = time;
        typing.timeType = timeType;
        return typing;
    }
}
