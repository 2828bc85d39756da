namespace ReefRush;

public sealed partial class SoundManager
{
    /// <summary>
    /// Makes, switched off, a holder for every voice the effects may sound at once (their voice
    /// limits added up) with its voice, and the holders' names: the effects of a run then take spares and make
    /// nothing. Effects with no limit still make a holder when every spare is in use.
    /// </summary>
    private void PrepareSpares()
    {
        var voices = 0;
        SoundInfo? anyEffect = null;
        for (var i = 0; i < soundInfos.Count; i++)
        {
            var info = soundInfos[i];
            if (info.type != SoundType.SoundEffect)
            {
                continue;
            }

            anyEffect ??= info;
            voices += Math.Max(1, info.maxVoices);
            if (!_sourceNames.ContainsKey(info.id))
            {
                _sourceNames[info.id] = SourcePrefix + info.id;
            }
        }

        voices = Math.Min(voices, MaxSpares);
        if (playingAudioSources.Capacity < voices)
        {
            playingAudioSources.Capacity = voices;
        }

        while (anyEffect is not null && _spares.Count < voices)
        {
            var source = CreateAudioSource(anyEffect.id);
            source.PrepareVoice();
            source.GameObject.SetActive(false);
            _spares.Push(new PlayingSound(anyEffect, source));
        }
    }
}
