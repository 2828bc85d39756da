namespace ReefRush;

public static partial class CoroutineTemplate
{
    /// <summary>
    /// How a progress routine runs. Shared by reference and read live: a routine reads each field
    /// when it gets to it, so changing a field affects routines already running.
    /// </summary>
    public sealed class Settings
    {
        /// <summary>With a delay: call the callback once with curve(0) before the delay.</summary>
        public bool invokeOnceBeforeDelay;

        /// <summary>Seconds to wait before the first pass; only values above 0 wait.</summary>
        public float delay;

        /// <summary>After the forward pass, run the same curve backwards to 0.</summary>
        public bool pingPong;

        /// <summary>After the end and the interval, start the pass again, forever.</summary>
        public bool repeat;

        /// <summary>Seconds to wait after each end, also when not repeating.</summary>
        public float interval;

        /// <summary>Maps progress in [0, 1] to the value handed to the callback.</summary>
        public AnimationCurve curve;

        public Settings()
            : this(false)
        {
        }

        public Settings(bool invokeOnceBeforeDelay = false, float delay = 0f, bool pingPong = false, bool repeat = false, float interval = 0f, AnimationCurve? curve = null)
        {
            this.invokeOnceBeforeDelay = invokeOnceBeforeDelay;
            this.delay = delay;
            this.pingPong = pingPong;
            this.repeat = repeat;
            this.interval = interval;
            this.curve = curve ?? LinearCurve;
        }
    }
}
