/*
 * Synthesise fills a buffer with raw sound, then multiplies it by the envelope and the gain. The
 * timbre's kind picks one of four generators that add into this buffer: layered players, decaying
 * partials, a band of noise or scattered bursts. Randomness comes from Seed alone, so the same
 * note gives the same samples. Performance keeps the returned array and mixes it in again for
 * equal tones, so it must not be altered.
 */
namespace Kelv.Content;

/// <summary>One note of one instrument. It holds all that shapes the sound, so equal tones are synthesised once.</summary>
sealed record Tone(Timbre Timbre, int Pitch, int EndPitch, int HeldFrames)
{
    /// <summary>Pitch and filters move once in this many frames.</summary>
    const int Block = 32;

    const float VibratoHz = 5.3f;
    const float VibratoOnsetSeconds = 0.4f;
    const float SectionSpreadCents = 9;
    const float HighestPartialHz = 14000;
    const float Inaudible = 0.0003f;
    const float HammerSeconds = 0.008f;
    const float BurstSeconds = 0.009f;

    float Hz => Content.Pitch.Hz(Pitch);
    int Seed => Pitch * 7919 + HeldFrames;

    public float[] Synthesise()
    {
        var samples = new float[HeldFrames + Waveform.FramesOf(Timbre.Release)];
        var envelope = Envelope(samples.Length);
        Action add = Timbre.Kind switch
        {
            TimbreKind.Held => () => AddHeld(samples, envelope),
            TimbreKind.Struck => () => AddStruck(samples),
            TimbreKind.Noise => () => AddNoise(samples, ratio: 1, Timbre.Noise, strength: 1),
            _ => () => AddPatter(samples),
        };
        add();
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= envelope[i] * Timbre.Gain;
        return samples;
    }

    float[] Envelope(int frames)
    {
        var envelope = new float[frames];
        // The attack takes at most 0.7 of the held time, so even a short note peaks before its
        // release.
        var attack = MathF.Min(Timbre.Attack * Waveform.Rate, HeldFrames * 0.7f);
        // Struck partials die away in AddStruck, so a fall here would count their decay twice.
        var fall = Timbre.Decay > 0 && Timbre.Kind != TimbreKind.Struck ? Waveform.FallPerFrame(Timbre.Decay) : 1;
        var level = 1f;
        for (var i = 0; i < frames; i++)
        {
            var rise = MathF.Min(1, i / attack);
            var left = i < HeldFrames ? 1 : (float)(frames - i) / (frames - HeldFrames);
            if (rise == 1 && level > Inaudible)
                level *= fall;
            // The rise eases into its peak, with 0.75 reached halfway, and the cubed release is
            // down to 1/8 at its middle.
            envelope[i] = rise * (2 - rise) * level * left * left * left;
        }
        return envelope;
    }

    /// <summary>
    /// A slide is even in semitones, reaches EndPitch as the held time ends, and stays there
    /// through the release.
    /// </summary>
    float HzAt(int frame, float cents = 0) =>
        Content.Pitch.Hz(float.Lerp(Pitch, EndPitch, MathF.Min(1, (float)frame / HeldFrames)) + cents / 100);

    /// <summary>The tone brightens as it grows and dulls as it fades, as a real string or pipe does.</summary>
    void AddHeld(float[] samples, float[] envelope)
    {
        // The envelope only blends dull with bright here; Synthesise applies it as loudness
        // afterwards.
        var (dull, bright) = (Spectrum(Timbre.Cutoff / 3), Spectrum(Timbre.Cutoff));
        var random = new Random(Seed);
        var share = 1 / MathF.Sqrt(Timbre.Players);
        for (var player = 0; player < Timbre.Players; player++)
        {
            // The leader plays in tune; the others sit evenly to either side, and softer, so they never cancel out.
            var detune = player == 0 ? 0 : SectionSpreadCents * (player % 2 == 0 ? 1 : -1);
            var strength = player == 0 ? 1 : 0.5f * share;
            var (phase, vibratoPhase) = (random.NextDouble(), random.NextSingle());
            var vibratoHz = VibratoHz * (0.9f + 0.2f * random.NextSingle());
            for (var start = 0; start < samples.Length; start += Block)
            {
                var time = (float)start / Waveform.Rate;
                var sway =
                    MathF.Min(1, time / VibratoOnsetSeconds) * MathF.Sin(MathF.Tau * (vibratoPhase + vibratoHz * time));
                var step = HzAt(start, detune + Timbre.Vibrato * sway) / Waveform.Rate;
                var swell = 0.8f + 0.2f * MathF.Sin(MathF.PI * start / samples.Length);
                // The phase carries on from block to block, so a new step bends the pitch without
                // a jump in the wave.
                for (var i = start; i < Math.Min(start + Block, samples.Length); i++, phase += step)
                    samples[i] += strength * swell * float.Lerp(dull[phase], bright[phase], envelope[i] * swell);
            }
        }
        if (Timbre.Noise > 0)
            AddNoise(samples, ratio: 3, width: 0.6f, Timbre.Noise);
    }

    /// <summary>Harmonics beyond the listed ones fall off from the last.</summary>
    Wavetable Spectrum(float cutoff) => new(Hz, harmonic =>
        {
            // Within the list this gives the listed strength; past it, with four partials,
            // harmonic 8 gets half the strength of the fourth. The list needs at least one
            // partial.
            var listed = Math.Min(harmonic, Timbre.Partials.Length);
            var strength = Timbre.Partials[listed - 1].Strength * listed / harmonic;
            return strength
                * Wavetable.Resonance(Hz * harmonic, Timbre.Formants)
                * Wavetable.Rolloff(Hz * harmonic, cutoff);
        });

    /// <summary>High partials and high notes die sooner.</summary>
    void AddStruck(float[] samples)
    {
        foreach (var (ratio, strength) in Timbre.Partials.Where(partial => partial.Ratio * Hz < HighestPartialHz))
        {
            // Partial 2 gets about 0.62 of the decay time, and a note at 880 Hz about 0.76 of it.
            var fall = Waveform.FallPerFrame(Timbre.Decay / MathF.Pow(ratio, 0.7f) / MathF.Pow(Hz / 440, 0.4f));
            // Each multiplication turns the wave by one frame and shrinks it; the imaginary part
            // is a fading sine that starts at 0.
            var turn = Complex.FromPolarCoordinates(fall, Math.Tau * Hz * ratio / Waveform.Rate);
            Complex wave = 2 * strength * Wavetable.Rolloff(Hz * ratio, Timbre.Cutoff);
            // Solves for the frame at which the partial has sunk to Inaudible; from 0.3, that is a
            // fall to a thousandth. A partial that starts below it gets a negative count and adds
            // nothing.
            var frames = Math.Min(samples.Length, Math.Log(Inaudible / wave.Real) / Math.Log(fall));
            for (var i = 0; i < frames; i++, wave *= turn)
                samples[i] += (float)wave.Imaginary;
        }
        AddBurst(samples, new(Seed, width: 1), MathF.Min(4 * Hz, Timbre.Cutoff), Timbre.Noise, HammerSeconds);
    }

    void AddNoise(float[] samples, float ratio, float width, float strength)
    {
        var noise = new NoiseBand(Seed, width);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
                noise.Tune(ratio * HzAt(i));
            samples[i] += strength * noise.Next();
        }
    }

    void AddPatter(float[] samples)
    {
        var random = new Random(Seed);
        var noise = new NoiseBand(Seed, Timbre.Noise);
        // Bursts a second times the length: 30 a second over two seconds make 60. The product is a
        // long because it can outgrow an int.
        for (var left = (long)samples.Length * Timbre.Players / Waveform.Rate; left > 0; left--)
        {
            var hz = Hz * MathF.Pow(2, 1.6f * random.NextSingle() - 0.8f);
            // A burst may start anywhere and is cut off at the end of the buffer. The noise is
            // shared and runs on, so bursts do not repeat each other.
            AddBurst(samples.AsSpan(random.Next(samples.Length)), noise, hz, 0.3f + random.NextSingle(), BurstSeconds);
        }
    }

    static void AddBurst(Span<float> samples, NoiseBand noise, float hz, float strength, float seconds)
    {
        noise.Tune(hz);
        var fall = Waveform.FallPerFrame(seconds);
        for (var i = 0; i < samples.Length && strength > Inaudible; i++, strength *= fall)
            samples[i] += strength * noise.Next();
    }
}
