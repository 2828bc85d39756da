using System.Collections;
using System.Globalization;
using Shoal;

namespace UI;

/// <summary>Counts the frames of each second of game time and shows the count, about once a second.</summary>
public sealed class FPSCounter : Component
{
    public TextLabel? counterText;

    private int count;
    private float t;

    protected override void Start() => StartCoroutine(Count());

    private IEnumerator Count()
    {
        count = 0;
        t = 0f;
        yield return null;
        while (true)
        {
            t += Time.DeltaTime;
            count += 1;
            if (t >= 1f)
            {
                break;
            }

            yield return null;
        }

        if (counterText is not null)
        {
            counterText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", count);
        }

        StartCoroutine(Count());
    }
}
