/*
 * Checks that UIEvent calls its listeners in the order they were added, that a change made during
 * a call waits for the next one, and that the generic form passes its value on.
 */
namespace Shoal.Tests.UI;

public sealed class UIEventTests
{
    [Fact]
    public void ListenersRunInOrderAndChangesDuringACallApplyFromTheNext()
    {
        var calls = new List<string>();
        var clicked = new UIEvent();
        void First() => calls.Add("first");
        void Second()
        {
            calls.Add("second");
            // Takes away one registration, the last, so the running call still ends with "first"
            // and the next gives "first", "second".
            clicked.RemoveListener(First);
        }

        clicked.AddListener(First);
        clicked.AddListener(Second);
        clicked.AddListener(First);

        clicked.Invoke();
        clicked.Invoke();
        clicked.RemoveAllListeners();
        clicked.Invoke();

        Assert.Equal(new[] { "first", "second", "first", "first", "second" }, calls);
    }

    [Fact]
    public void AGenericEventPassesItsValue()
    {
        var values = new List<int>();
        var changed = new UIEvent<int>();
        changed.AddListener(values.Add);

        changed.Invoke(3);
        // This is a new delegate, found because delegates with the same target and method are
        // equal.
        changed.RemoveListener(values.Add);
        changed.Invoke(4);

        Assert.Equal(new[] { 3 }, values);
        Assert.Throws<ArgumentNullException>(() => changed.AddListener(null!));
    }
}
