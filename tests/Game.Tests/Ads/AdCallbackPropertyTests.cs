/*
 * Runs thousands of random ad sessions against a simulated network and checks two rules: each show
 * request gets one callback unless a newer one replaced it, and interstitials respect their
 * pacing. A Sequence draws all its choices from one seed, acts on the operators, records requests
 * and shows, lets everything finish and then returns the first fault or null. The operators and
 * AdSdk.Current are static, so each Sequence resets them and must be run before the next is made.
 */
namespace ReefRush.Tests.Ads;

public sealed class AdCallbackPropertyTests
{
    private const string Placement = "b61e04d9a7c3f2";

    [Fact]
    public void EveryShowRequestThatIsNotReplacedGetsExactlyOneCallbackAndInterstitialsKeepTheirPacing()
    {
        // The fixed seed gives the same sequences on every run. A failure prints the seed of its
        // own sequence, which alone is enough to replay it.
        var seeds = new Random(20261224);
        for (var sequence = 0; sequence < 10_000; sequence++)
        {
            var seed = seeds.Next();
            var fault = new Sequence(seed).Run();
            Assert.True(fault is null, $"sequence {sequence} (seed {seed}): {fault}");
        }
    }

    /// <summary>
    /// One random run of the network under the two operators: its mode, its pacing, when the SDK starts,
    /// level starts reported, show requests of both kinds (also while one is pending and before the
    /// start), ads left early or watched, and time passing; then every ad up is watched and time runs on
    /// until nothing can be pending.
    /// </summary>
    private sealed class Sequence : IAdInitListener
    {
        /// <summary>
        /// Every choice of the run comes from here, so adding, removing or reordering a draw
        /// changes what each seed does.
        /// </summary>
        private readonly Random _random;
        private readonly NetworkClock _clock;
        private readonly List<Request> _requests = new();
        /// <summary>
        /// Loads the operators asked to have repeated, with the clock time each is due; Advance
        /// runs them.
        /// </summary>
        private readonly List<(double Due, Action Load)> _retries = new();
        /// <summary>
        /// A quarter of the runs have no pacing and a quarter the defaults. The rest get a first
        /// level from 0 to 3, a first wait under 15 seconds and an interval under 8.
        /// </summary>
        private readonly InterstitialPacing _pacing;
        private readonly List<(double At, int Level, int LevelStart)> _shows = new();
        /// <summary>
        /// The newest request of each kind, kept apart because a request can only replace one of
        /// its own kind.
        /// </summary>
        private Request? _lastInterstitial;
        private Request? _lastRewarded;
        private int _level;
        private int _levelStart;

        public Sequence(int seed)
        {
            _random = new Random(seed);
            // Mostly short pacings, so that runs of a few dozen seconds meet every rule.
            _pacing = _random.Next(4) switch
            {
                0 => InterstitialPacing.None,
                1 => InterstitialPacing.Defaults,
                _ => new InterstitialPacing(_random.Next(0, 4), (float)(_random.NextDouble() * 15.0), (float)(_random.NextDouble() * 8.0)),
            };
            // The clock takes the pacing, so the pacing has to be chosen first.
            _clock = new NetworkClock((AdsMode)_random.Next(3), seed, _pacing);

            // A run's ad state afresh: new operators, as a new engine would have.
            Shoal.EngineServices.Current.Remove<AdRun>();
            InterstitialAdOperator.mPlacementId_interstitial_all = Placement;
            AdSdk.Current = _clock.Network;
        }

        public string? Run()
        {
            var steps = _random.Next(4, 40);
            // The start may fall beyond the last step, as with 4 steps and a start at 9. The SDK
            // then never starts, and every request must still be answered.
            var startAt = _random.Next(0, 12);
            for (var step = 0; step < steps; step++)
            {
                if (step == startAt)
                {
                    _clock.Network.Init("a5f2c8e41b7d09", "3c95cbe550f31c92e6c3427ff209ff8bb", this);
                }

                // Of seven equal draws, two let time pass, two end an ad, and one each goes to a
                // level start, an interstitial and a rewarded request.
                switch (_random.Next(7))
                {
                    case 6:
                        ReportLevelStart();
                        break;
                    case 0:
                    case 1:
                        Advance(_random.NextDouble() * 3.0);
                        break;
                    case 2:
                        Request(interstitial: true);
                        break;
                    case 3:
                        Request(interstitial: false);
                        break;
                    default:
                        _clock.Presenter.End(watched: _random.Next(2) == 0);
                        break;
                }
            }

            // Gives 300 seconds for pending callbacks to arrive. An ad may come up during this
            // time, so one is ended before every second that passes.
            for (var i = 0; i < 300; i++)
            {
                _clock.Presenter.End(watched: true);
                Advance(1.0);
            }

            return Check();
        }

        /// <summary>
        /// Called back by the network once it has started; only from here on do the operators load
        /// ads and report retries.
        /// </summary>
        public void initSuccess()
        {
            Prepare(InterstitialAdOperator.Instance);
            Prepare(RewardVideoAdOperator.Instance);
        }

        public void initFail(string message)
        {
        }

        private void Prepare(BaseAdOperator adOperator)
        {
            // The handler is attached before the first load, so a retry asked for by that very
            // load is not lost.
            adOperator.retryLoadAdAttemptEvent += (_, delay) => _retries.Add((_clock.Now + delay, adOperator.loadAd));
            adOperator.initializeAd();
            adOperator.loadAd();
        }

        private void Advance(double seconds)
        {
            _clock.Advance(seconds);
            // Going backwards keeps the indexes still to be visited valid after a removal. A load
            // may add a new retry at the end of the list, which this pass no longer reaches, so it
            // waits for the next Advance.
            for (var i = _retries.Count - 1; i >= 0; i--)
            {
                if (_retries[i].Due <= _clock.Now)
                {
                    var load = _retries[i].Load;
                    _retries.RemoveAt(i);
                    load();
                }
            }
        }

        private void ReportLevelStart()
        {
            // The level rises by 0 or 1 while the start count always rises, so a replay of the
            // same level still counts as a new level start.
            _level += _random.Next(2);
            _levelStart++;
            _clock.Network.SetPlacementCustomMap(Placement, AdPlacementData.For(_level, _levelStart));
        }

        private void Request(bool interstitial)
        {
            var last = interstitial ? _lastInterstitial : _lastRewarded;
            // An unanswered request of the same kind is given up when a new one comes, so it is
            // marked before the show call and must end with no callback. One that was already
            // answered, or none at all, needs no mark.
            if (last is { Calls: 0 })
            {
                last.Replaced = true;
            }

            var request = new Request(interstitial);
            _requests.Add(request);
            if (interstitial)
            {
                _lastInterstitial = request;
                var presented = _clock.Presenter.Presented;
                InterstitialAdOperator.Instance.ShowWithCallback(() => request.Calls++);
                // A request need not bring up an ad, so a show is recorded only when the
                // presenter's count rose during the call, with the time and level of that moment.
                if (_clock.Presenter.Presented > presented)
                {
                    _shows.Add((_clock.Now, _level, _levelStart));
                }
            }
            else
            {
                _lastRewarded = request;
                RewardVideoAdOperator.Instance.ShowWithCallback(_ => request.Calls++);
            }
        }

        /// <summary>
        /// Null means no fault; the pacing is checked only when the callbacks were right.
        /// </summary>
        private string? Check() => CheckCallbacks() ?? CheckPacing();

        private string? CheckPacing()
        {
            var shows = _shows;
            for (var i = 0; i < shows.Count; i++)
            {
                var (at, level, levelStart) = shows[i];
                if (level < _pacing.FirstLevel || at < _pacing.FirstSeconds)
                {
                    return $"interstitial {i} shown at level {level} after {at:0.00} s under {_pacing}";
                }

                // With an interval of 8, shows at 10 and 16 seconds are a fault. Two shows in one
                // level start are too, except at start 0, where no level has been reported yet.
                if (i > 0 && (at - shows[i - 1].At < _pacing.IntervalSeconds || (levelStart > 0 && levelStart == shows[i - 1].LevelStart)))
                {
                    return $"interstitial {i} shown {at - shows[i - 1].At:0.00} s after the last, in level start {levelStart}, under {_pacing}";
                }
            }

            return null;
        }

        private string? CheckCallbacks()
        {
            for (var i = 0; i < _requests.Count; i++)
            {
                var request = _requests[i];
                var expected = request.Replaced ? 0 : 1;
                // Both directions are faults: a kept request with no callback or with two, and a
                // replaced one with any.
                if (request.Calls != expected)
                {
                    var kind = request.Interstitial ? "interstitial" : "rewarded";
                    return $"{kind} request {i} of {_requests.Count} ({(request.Replaced ? "replaced" : "kept")}) got {request.Calls} callbacks";
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Counts the callbacks instead of only noting that one came, so a second call is noticed.
    /// </summary>
    private sealed class Request(bool interstitial)
    {
        public bool Interstitial { get; } = interstitial;

        public int Calls { get; set; }

        public bool Replaced { get; set; }
    }
}
