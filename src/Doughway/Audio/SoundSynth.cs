/*
 * Synthesises the game's sound effects and music as 16-bit mono samples, from recipes that list
 * one or more voices. The recipes are built once, when the class is first used, and an alias entry
 * shares the voice array of the sound it points to. A request is normalised and looked up, with
 * "blip" as the fallback; each voice is then added into one float buffer, which is scaled to a
 * common peak and converted to samples. SoundBank renders the result once per canonical name and
 * passes Length on to the audio system, so Length and Render must agree on how long a sound is.
 */
namespace Doughway.App;

/// <summary>
/// Makes every named sound of the game from tones, chirps and noise bursts, each with its own
/// shape, so every action is audible and distinct without sound files. Names are matched
/// loosely ("CollectSound", "collect", "Money Stack" and "money-stack" are the same sound).
/// </summary>
public static class SoundSynth
{
    /// <summary>
    /// Samples per second. It turns the recipes' seconds into sample positions, and SoundBank gives
    /// the same value to the device, so pitch and length stay right when it changes.
    /// </summary>
    public const int SampleRate = 44100;

    // The same sounds under the names game code and the interface also use (set before the recipes are built).
    private static readonly Dictionary<string, string> s_Aliases = new(StringComparer.Ordinal)
    {
        ["earnmoney"] = "coin", ["success"] = "win", ["levelpass"] = "win", ["gameover"] = "lose",
        ["thief"] = "obstacle", ["button"] = "click", ["chest"] = "chestopen",
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, and Build reads s_Aliases, so
    /// this field must stay below it or Build meets a null. The keys include the aliases, and
    /// therefore so does Names.
    /// </summary>
    private static readonly Dictionary<string, SynthVoice[]> s_Recipes = Build();

    /// <summary>The sound names with their own recipe (normalised).</summary>
    public static IReadOnlyCollection<string> Names => s_Recipes.Keys;

    /// <summary>"MoneyStackSound" → "moneystack": lower case letters and digits, without a trailing "sound".</summary>
    public static string Normalize(string name)
    {
        // Holds at most 64 characters, which bounds the stack use; letters and digits beyond that
        // are dropped.
        Span<char> buf = stackalloc char[Math.Min(name.Length, 64)];
        int n = 0;
        foreach (char ch in name)
        {
            if (n == buf.Length) break;
            if (char.IsLetterOrDigit(ch)) buf[n++] = char.ToLowerInvariant(ch);
        }
        var s = new string(buf[..n]);
        // The length test keeps a name that is nothing but "sound" from becoming empty.
        if (s.Length > 5 && s.EndsWith("sound", StringComparison.Ordinal)) s = s[..^5];
        // A leading "play" goes as well, after the suffix: "PlayCoinSound" becomes "playcoin" and
        // then "coin". "PlaySound" ends as "play", because the length test stops it from becoming
        // empty.
        if (s.StartsWith("play", StringComparison.Ordinal) && s.Length > 4) s = s[4..];
        return s;
    }

    /// <summary>
    /// True for aliases too. SoundBank asks this before loading, to log an unknown name and switch
    /// to the blip.
    /// </summary>
    public static bool Has(string name) => s_Recipes.ContainsKey(Normalize(name));

    /// <summary>16-bit mono samples of a sound; an unknown name gets the soft default blip.</summary>
    public static short[] Render(string name, out bool known)
    {
        known = s_Recipes.TryGetValue(Normalize(name), out var voices);
        // The seed comes from the name, so a sound's noise is the same each time within one run.
        // .NET varies string hash codes between processes, so noise samples can differ from run to
        // run.
        return Render(voices ?? s_Recipes["blip"], Normalize(name).GetHashCode(StringComparison.Ordinal));
    }

    /// <summary>
    /// Seconds from the start to the end of the last voice, plus the same 0.05 s tail that Render
    /// adds. For "coin" the second voice starts at 0.06 and lasts 0.28, which gives 0.39 s. Change
    /// both formulas together.
    /// </summary>
    public static float Length(string name)
    {
        var voices = s_Recipes.TryGetValue(Normalize(name), out var v) ? v : s_Recipes["blip"];
        return voices.Max(x => x.Delay + x.Duration) + 0.05f;
    }

    /// <summary>
    /// Mixes the voices and converts them to samples. At least one voice is required, since Max
    /// throws on an empty array. One random generator serves all the voices, so reordering the
    /// noise voices of a recipe changes their samples.
    /// </summary>
    public static short[] Render(SynthVoice[] voices, int seed)
    {
        float total = voices.Max(v => v.Delay + v.Duration) + 0.05f;
        int n = (int)(total * SampleRate);
        var mix = new float[n];
        var rnd = new Random(seed);
        foreach (var v in voices) AddVoice(mix, v, rnd);
        float peak = 0;
        foreach (var x in mix) peak = MathF.Max(peak, MathF.Abs(x));
        // Every sound peaks at the same level, so none is lost under the others.
        float gain = peak > 1e-4f ? 0.75f / peak : 1f;
        var pcm = new short[n];
        // The cast drops the fraction. With the gain above, the peak lands near 0.75 * 32767,
        // about 24575.
        for (int i = 0; i < n; i++) pcm[i] = (short)Math.Clamp((int)(mix[i] * gain * 32767f), short.MinValue, short.MaxValue);
        return pcm;
    }

    /// <summary>
    /// Adds one voice onto what the buffer already holds, so voices may overlap. From must not be
    /// zero, because the glide divides by it.
    /// </summary>
    private static void AddVoice(float[] mix, SynthVoice v, Random rnd)
    {
        int start = (int)(v.Delay * SampleRate);
        int len = (int)(v.Duration * SampleRate);
        double phase = 0;
        // The low-pass filter's memory. It lives outside the loop because each noise sample builds
        // on the one before, and starts afresh for each voice.
        float lp = 0;
        // The second test stops at the end of the buffer, whatever the rounding of start and
        // length gives.
        for (int i = 0; i < len && start + i < mix.Length; i++)
        {
            float t = i / (float)SampleRate;
            // Progress through the voice, from 0 to just under 1; it drives both the glide and the
            // fade.
            float k = t / v.Duration;
            // Exponential glide between the two pitches.
            float f = v.From * MathF.Pow(v.To / v.From, k);
            // Swings the pitch by 3 percent either way, so 1000 Hz moves between 970 and 1030,
            // v.Vibrato times a second.
            if (v.Vibrato > 0) f *= 1f + 0.03f * MathF.Sin(MathF.Tau * v.Vibrato * t);
            // Adding up the phase step by step keeps the wave continuous while the pitch moves;
            // working it out from the current pitch and time would bend the glide. Halfway through
            // a glide from 620 to 1240 Hz the pitch is about 877 Hz.
            phase += f / SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            // Sine and triangle reach 1 either way, while square and saw stop at 0.6. Noise
            // ignores the phase and takes the current pitch as its filter cutoff.
            float s = v.Wave switch
            {
                SynthWave.Sine => MathF.Sin(MathF.Tau * p),
                SynthWave.Square => p < 0.5f ? 0.6f : -0.6f,
                SynthWave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                SynthWave.Saw => (2f * p - 1f) * 0.6f,
                _ => Noise(rnd, ref lp, f),
            };
            // Rises in a straight line over v.Attack seconds; with zero the voice starts at full
            // level.
            float attack = v.Attack > 0 ? MathF.Min(1f, t / v.Attack) : 1f;
            // Falls towards zero at the voice's end, so it does not stop with a step. Halfway
            // through, about a third of the level is left.
            float decay = MathF.Pow(1f - k, 1.6f);
            // Moves the level between 0.2 and 1, starting at 0.6.
            float trem = v.Tremolo > 0 ? 0.6f + 0.4f * MathF.Sin(MathF.Tau * v.Tremolo * t) : 1f;
            mix[start + i] += s * v.Volume * attack * decay * trem;
        }
    }

    // White noise through a one-pole low-pass at roughly the voice's pitch.
    private static float Noise(Random rnd, ref float lp, float cutoff)
    {
        float white = (float)(rnd.NextDouble() * 2 - 1);
        // The share of each new white sample that passes: about 0.085 at 600 Hz. From roughly 7019
        // Hz upwards it is 1 and the noise is unfiltered.
        float a = Math.Clamp(cutoff / SampleRate * MathF.Tau, 0.01f, 1f);
        lp += a * (white - lp);
        // Filtering makes noise quieter, so low cutoffs are raised again, by at most 2.5 times;
        // that cap is reached below about 1120 Hz.
        return lp * MathF.Min(2.5f, 1f / MathF.Sqrt(a));
    }

    /// <summary>
    /// Builds the lookup table. Keys must already be in the form Normalize returns, or no request
    /// finds them: "money-stack" as a key would never match. "blip" must stay, since the fallbacks
    /// index it directly.
    /// </summary>
    private static Dictionary<string, SynthVoice[]> Build()
    {
        const SynthWave Sin = SynthWave.Sine, Sq = SynthWave.Square, Tri = SynthWave.Triangle, Saw = SynthWave.Saw, Noi = SynthWave.Noise;
        var d = new Dictionary<string, SynthVoice[]>(StringComparer.Ordinal)
        {
            ["blip"] = new[] { new SynthVoice(Sin, 700, 760, 0.07f, 0.35f) },
            ["click"] = new[] { new SynthVoice(Sin, 1200, 900, 0.035f, 0.45f), new SynthVoice(Noi, 4000, 4000, 0.012f, 0.15f) },
            ["collect"] = new[] { new SynthVoice(Sin, 620, 1240, 0.09f, 0.5f), new SynthVoice(Tri, 930, 1860, 0.12f, 0.3f, 0.05f) },
            ["bake"] = new[] { new SynthVoice(Noi, 900, 500, 0.45f, 0.35f, 0, 0.06f), new SynthVoice(Sin, 220, 180, 0.4f, 0.3f, 0, 0.05f) },
            ["burn"] = new[] { new SynthVoice(Noi, 3000, 2000, 0.6f, 0.3f, 0, 0.02f, 0, 23f), new SynthVoice(Saw, 110, 90, 0.3f, 0.15f) },
            ["sell"] = new[] { new SynthVoice(Tri, 1568, 1568, 0.09f, 0.45f), new SynthVoice(Tri, 2093, 2093, 0.25f, 0.45f, 0.08f), new SynthVoice(Noi, 6000, 6000, 0.05f, 0.12f, 0.08f) },
            ["serve"] = new[] { new SynthVoice(Sin, 880, 880, 0.5f, 0.45f), new SynthVoice(Sin, 1320, 1320, 0.4f, 0.2f), new SynthVoice(Sin, 1760, 1760, 0.25f, 0.12f) },
            ["moneystack"] = MoneyStack(),
            ["thumbsup"] = new[] { new SynthVoice(Tri, 523, 523, 0.09f, 0.45f), new SynthVoice(Tri, 659, 659, 0.09f, 0.45f, 0.08f), new SynthVoice(Tri, 784, 784, 0.22f, 0.45f, 0.16f), new SynthVoice(Sin, 1568, 1568, 0.2f, 0.15f, 0.16f) },
            ["hit"] = new[] { new SynthVoice(Sin, 160, 55, 0.25f, 0.8f), new SynthVoice(Noi, 600, 200, 0.1f, 0.45f) },
            ["coin"] = new[] { new SynthVoice(Sq, 988, 988, 0.06f, 0.3f), new SynthVoice(Sq, 1319, 1319, 0.28f, 0.3f, 0.06f) },
            ["win"] = new[] { new SynthVoice(Tri, 523, 523, 0.12f, 0.4f), new SynthVoice(Tri, 659, 659, 0.12f, 0.4f, 0.11f), new SynthVoice(Tri, 784, 784, 0.12f, 0.4f, 0.22f), new SynthVoice(Tri, 1047, 1047, 0.5f, 0.45f, 0.33f, 0.004f, 6f), new SynthVoice(Sin, 2093, 2093, 0.4f, 0.12f, 0.33f) },
            ["lose"] = new[] { new SynthVoice(Sq, 440, 220, 0.25f, 0.25f), new SynthVoice(Sq, 330, 110, 0.45f, 0.25f, 0.22f, 0.004f, 7f) },
            ["fall"] = new[] { new SynthVoice(Sin, 700, 140, 0.35f, 0.45f), new SynthVoice(Noi, 400, 200, 0.12f, 0.25f, 0.3f) },
            ["unlock"] = new[] { new SynthVoice(Sin, 400, 1600, 0.25f, 0.4f), new SynthVoice(Sin, 1600, 1600, 0.45f, 0.3f, 0.22f), new SynthVoice(Sin, 2400, 2400, 0.35f, 0.12f, 0.22f) },
            ["chestopen"] = new[] { new SynthVoice(Noi, 300, 500, 0.25f, 0.35f, 0, 0.05f), new SynthVoice(Sin, 2000, 2000, 0.25f, 0.2f, 0.2f), new SynthVoice(Sin, 2500, 2500, 0.25f, 0.2f, 0.28f), new SynthVoice(Sin, 3000, 3000, 0.35f, 0.2f, 0.36f) },
            ["upgrade"] = new[] { new SynthVoice(Tri, 440, 440, 0.07f, 0.4f), new SynthVoice(Tri, 554, 554, 0.07f, 0.4f, 0.06f), new SynthVoice(Tri, 659, 659, 0.07f, 0.4f, 0.12f), new SynthVoice(Tri, 880, 880, 0.25f, 0.45f, 0.18f, 0.004f, 5f) },
            ["hotdogopener"] = new[] { new SynthVoice(Sin, 300, 720, 0.07f, 0.55f), new SynthVoice(Noi, 2500, 1500, 0.05f, 0.2f) },
            ["pizzasaver"] = new[] { new SynthVoice(Sin, 1800, 2400, 0.12f, 0.3f), new SynthVoice(Sin, 2400, 3200, 0.15f, 0.25f, 0.07f), new SynthVoice(Sin, 3000, 3600, 0.2f, 0.2f, 0.14f) },
            ["regulardoughopen"] = new[] { new SynthVoice(Noi, 500, 300, 0.18f, 0.45f, 0, 0.02f), new SynthVoice(Sin, 200, 360, 0.16f, 0.35f) },
            ["sprinkler"] = new[] { new SynthVoice(Noi, 7000, 5000, 0.45f, 0.25f, 0, 0.03f, 0, 18f) },
            ["paper"] = new[] { new SynthVoice(Noi, 5000, 4000, 0.05f, 0.3f), new SynthVoice(Noi, 3500, 3500, 0.04f, 0.3f, 0.06f), new SynthVoice(Noi, 6000, 5000, 0.05f, 0.25f, 0.11f) },
            ["obstacle"] = new[] { new SynthVoice(Sq, 180, 70, 0.22f, 0.35f), new SynthVoice(Noi, 900, 300, 0.15f, 0.4f) },
            ["confetti"] = new[] { new SynthVoice(Noi, 3000, 1000, 0.08f, 0.35f), new SynthVoice(Sin, 1500, 2500, 0.3f, 0.2f, 0.05f, 0.004f, 9f) },
            ["whoosh"] = new[] { new SynthVoice(Noi, 300, 2500, 0.3f, 0.35f, 0, 0.1f) },
            ["pop"] = new[] { new SynthVoice(Sin, 400, 900, 0.05f, 0.5f) },
            ["error"] = new[] { new SynthVoice(Saw, 150, 140, 0.18f, 0.3f), new SynthVoice(Saw, 150, 140, 0.18f, 0.3f, 0.2f) },
            ["tablebought"] = new[] { new SynthVoice(Tri, 392, 392, 0.1f, 0.4f), new SynthVoice(Tri, 523, 523, 0.1f, 0.4f, 0.09f), new SynthVoice(Tri, 659, 659, 0.1f, 0.4f, 0.18f), new SynthVoice(Sin, 1047, 1047, 0.45f, 0.35f, 0.27f, 0.004f, 5f), new SynthVoice(Noi, 5000, 4000, 0.06f, 0.12f, 0.27f) },
            ["moneycollect"] = new[] { new SynthVoice(Sq, 1175, 1175, 0.05f, 0.25f), new SynthVoice(Sq, 1568, 1568, 0.16f, 0.25f, 0.05f), new SynthVoice(Noi, 7000, 6000, 0.03f, 0.1f) },
            ["dropfood"] = new[] { new SynthVoice(Sin, 260, 140, 0.12f, 0.6f), new SynthVoice(Noi, 700, 300, 0.06f, 0.3f) },
            ["tick"] = new[] { new SynthVoice(Sin, 2000, 1800, 0.02f, 0.3f) },
        };
        d["music"] = Music();
        // Comes last because each alias copies an existing entry; a target that is not in the
        // table yet would throw.
        foreach (var (alias, sound) in s_Aliases) d[alias] = d[sound];
        return d;
    }

    /// <summary>The name a sound is made under: "levelpass" → "win"; a name of its own stays as it is (normalised).</summary>
    public static string Canonical(string name)
    {
        // A single lookup without following chains, so an alias should name a real recipe.
        // SoundBank loads under this name, so "levelpass" and "win" share one set of voices.
        string n = Normalize(name);
        return s_Aliases.TryGetValue(n, out var sound) ? sound : n;
    }

    /// <summary>
    /// The background tune: four bars of a bright I–V–vi–IV at 112 beats a minute, bass on the beats,
    /// plucked chord tones on the eighths and a soft shaker on the off-beats. Every note ends inside
    /// the loop, so it repeats without a click.
    /// </summary>
    private static SynthVoice[] Music()
    {
        // One beat in seconds, about 0.536; all the note times below are multiples of it.
        const float beat = 60f / 112f;
        float[][] chords =
        {
            new[] { 261.63f, 329.63f, 392.00f, 523.25f },  // C
            new[] { 246.94f, 293.66f, 392.00f, 493.88f },  // G
            new[] { 220.00f, 261.63f, 329.63f, 440.00f },  // Am
            new[] { 220.00f, 261.63f, 349.23f, 440.00f },  // F
        };
        // One bass note per bar, in the same order as the chords above.
        float[] bass = { 130.81f, 98.00f, 110.00f, 87.31f };
        // Which of the chord's four tones each of the bar's eight eighths plays: up to the
        // highest, then back down. In the first bar, step 2 plays 392.00 Hz.
        int[] arp = { 0, 1, 2, 3, 2, 1, 2, 1 };
        var list = new List<SynthVoice>();
        for (int bar = 0; bar < 4; bar++)
        {
            float t0 = bar * 4 * beat;
            for (int b = 0; b < 4; b++)
                list.Add(new SynthVoice(SynthWave.Triangle, bass[bar], bass[bar], beat * 0.9f, 0.5f, t0 + b * beat, 0.01f));
            for (int e = 0; e < 8; e++)
            {
                float f = chords[bar][arp[e]];
                list.Add(new SynthVoice(SynthWave.Sine, f, f, beat * 0.45f, 0.22f, t0 + e * beat * 0.5f, 0.005f));
                // A quiet, shorter copy one octave up, started together with the note.
                list.Add(new SynthVoice(SynthWave.Triangle, f * 2f, f * 2f, beat * 0.3f, 0.06f, t0 + e * beat * 0.5f, 0.005f));
                if (e % 2 == 1) list.Add(new SynthVoice(SynthWave.Noise, 8000f, 7000f, 0.05f, 0.05f, t0 + e * beat * 0.5f));
            }
        }
        // A silent partial makes the clip exactly sixteen beats long.
        list.Add(new SynthVoice(SynthWave.Sine, 440f, 440f, 0.01f, 0f, 16 * beat - 0.06f));
        return list.ToArray();
    }

    /// <summary>
    /// Seven quick steps, 0.07 s apart: a noise burst, then 0.01 s later a square tone. The tone
    /// climbs by 110 Hz a step, from 900 to 1560 Hz, and the last one ends at 0.48 s.
    /// </summary>
    private static SynthVoice[] MoneyStack()
    {
        var list = new List<SynthVoice>();
        for (int i = 0; i < 7; i++)
        {
            float f = 900 + i * 110;
            list.Add(new SynthVoice(SynthWave.Noise, 5000, 5000, 0.025f, 0.25f, i * 0.07f));
            list.Add(new SynthVoice(SynthWave.Square, f, f, 0.05f, 0.15f, i * 0.07f + 0.01f));
        }
        return list.ToArray();
    }
}
