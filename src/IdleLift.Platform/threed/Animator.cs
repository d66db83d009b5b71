namespace IdleLift.Platform;

/// <summary>
/// Plays clips on a procedural model as a small state machine. States are added with their clips (the first
/// one added is where playback starts); transitions leave a state on triggers, bool and float parameters and
/// exit times; clip events call back at their moments, once per loop, even when a long frame jumps over them,
/// and never after the state was left. Steps in Update on scaled time, times <see cref="speed"/>.
/// </summary>
public sealed class Animator : Component
{
    internal enum ParamKind { Trigger, Bool, Float }

    struct Param
    {
        public string name;
        public ParamKind kind;
        public bool on;
        public float value;
    }

    /// <summary>Most transitions taken in one step, so two states that send each other back cannot hang a frame.</summary>
    const int MaxHops = 8;

    /// <summary>Multiplies playback; 0 holds the pose.</summary>
    public float speed = 1;

    /// <summary>With <see cref="AnimatorCulling.CullUpdateTransforms"/> the state machine, its events and transitions
    /// run as always, but the model's joints are only posed while frames are drawn.</summary>
    public AnimatorCulling cullingMode = AnimatorCulling.AlwaysAnimate;

    List<AnimatorState> states = new();
    List<Transition> anyState = new();
    List<Param> parameters = new();
    HashSet<string> warned = new();

    AnimatorState? current;
    double time;          // normalized, counting loops: 2.25 is a quarter into the third loop
    int eventLoop;        // the loop whose events are being fired
    int nextEvent;        // first event of that loop not fired yet
    int enterCount;       // changes whenever a state is entered, so a callback that changes state is noticed

    /// <summary>Name of the playing state; empty before any state was added.</summary>
    public string CurrentState => current?.name ?? "";
    public Clip? CurrentClip => current?.clip;
    public bool IsInState(string state) => current != null && current.name == state;

    /// <summary>How far the state has played, in clip lengths: the whole part counts finished loops.
    /// A clip that does not loop keeps counting past 1 while it holds its last pose.</summary>
    public float NormalizedTime => (float)time;

    public IReadOnlyList<AnimatorState> States => states;

    // ---------------------------------------------------------------- building

    /// <summary>Adds a state playing <paramref name="clip"/>. The first state added starts playing.</summary>
    public AnimatorState AddState(string name, Clip clip)
    {
        var existing = Find(name);
        if (existing != null)
        {
            Debug.LogWarning($"{this} already has a state '{name}'");
            return existing;
        }
        var state = new AnimatorState(name, clip);
        states.Add(state);
        if (current == null) Enter(state, 0);
        return state;
    }

    /// <summary>A transition from one state to another; set its conditions on the result.</summary>
    public Transition AddTransition(string from, string to)
    {
        var source = Find(from);
        var target = Find(to);
        if (source == null || target == null)
        {
            Debug.LogError($"{this}: no state '{(source == null ? from : to)}' for a transition {from} -> {to}; it will never be taken");
            return new Transition(null, null, target ?? new AnimatorState(to, new Clip(to, 1)));
        }
        var t = new Transition(this, source, target);
        source.transitions.Add(t);
        return t;
    }

    /// <summary>A transition taken from whichever state plays (a knockout), except from its own destination.</summary>
    public Transition AddAnyStateTransition(string to)
    {
        var target = Find(to);
        if (target == null)
        {
            Debug.LogError($"{this}: no state '{to}' for a transition from any state; it will never be taken");
            return new Transition(null, null, new AnimatorState(to, new Clip(to, 1)));
        }
        var t = new Transition(this, null, target);
        anyState.Add(t);
        return t;
    }

    AnimatorState? Find(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].name == name) return states[i];
        return null;
    }

    /// <summary>Finds the parts of every clip again, after the model below the animator was rebuilt.</summary>
    public void Rebind()
    {
        for (int i = 0; i < states.Count; i++) states[i].targets = null;
    }

    // ---------------------------------------------------------------- parameters

    public void SetTrigger(string name) => SetParam(name, ParamKind.Trigger, true, 0);
    public void ResetTrigger(string name) => SetParam(name, ParamKind.Trigger, false, 0);
    public void SetBool(string name, bool value) => SetParam(name, ParamKind.Bool, value, 0);

    public void SetFloat(string name, float value)
    {
        if (float.IsNaN(value))
        {
            Warn(name, $"{this}: float '{name}' was given NaN; ignored");
            return;
        }
        SetParam(name, ParamKind.Float, false, value);
    }

    public bool GetBool(string name)
    {
        int i = IndexOf(name);
        return i >= 0 && parameters[i].on;
    }

    public float GetFloat(string name)
    {
        int i = IndexOf(name);
        return i >= 0 ? parameters[i].value : 0;
    }

    /// <summary>Whether a trigger is set and waiting for a transition to take it.</summary>
    public bool IsTriggerSet(string name)
    {
        int i = IndexOf(name);
        return i >= 0 && parameters[i].kind == ParamKind.Trigger && parameters[i].on;
    }

    void SetParam(string name, ParamKind kind, bool on, float value)
    {
        int i = Parameter(name, kind);
        if (i < 0) return;
        var p = parameters[i];
        p.on = on;
        p.value = value;
        parameters[i] = p;
    }

    /// <summary>The index of a parameter, made on first use; −1 (and a warning) when it exists with another kind.</summary>
    internal int Parameter(string name, ParamKind kind)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            parameters.Add(new Param { name = name, kind = kind });
            return parameters.Count - 1;
        }
        if (parameters[i].kind == kind) return i;
        Warn(name, $"{this}: parameter '{name}' is a {parameters[i].kind}, not a {kind}; ignored");
        return -1;
    }

    int IndexOf(string name)
    {
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].name == name) return i;
        return -1;
    }

    void Warn(string key, string message)
    {
        if (warned.Add(key)) Debug.LogWarning(message);
    }

    // ---------------------------------------------------------------- playback

    /// <summary>Jumps to a state at a normalized time and poses it now. Events before that time are skipped.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        var state = Find(stateName);
        if (state == null)
        {
            Debug.LogWarning($"{this} has no state '{stateName}'; keeps playing '{CurrentState}'");
            return;
        }
        if (!(normalizedTime >= 0) || float.IsInfinity(normalizedTime)) normalizedTime = 0;
        Enter(state, normalizedTime);
        Pose();
    }

    protected internal override void Update()
    {
        float s = speed;
        if (!(s >= 0) || float.IsInfinity(s))
        {
            Warn("\0speed", $"{this}: speed {s} is not a playback speed; holding");
            s = 0;
        }
        Advance(engine.Time.deltaTime * s);
    }

    internal void Advance(float dt)
    {
        if (current == null || !(dt >= 0)) return;
        for (int hop = 0; hop <= MaxHops; hop++)
        {
            bool mayLeave = hop < MaxHops;
            if (mayLeave)
            {
                var now = ReadyNow(current.transitions) ?? ReadyNow(anyState);
                if (now != null) { Take(now); continue; }
            }

            var clip = current.clip;
            double from = time, to = from + dt / clip.length, stop = to;
            Transition? exit = null;
            if (mayLeave)
            {
                EarliestExit(current.transitions, from, ref stop, ref exit);
                EarliestExit(anyState, from, ref stop, ref exit);
            }
            time = stop;
            int entered = enterCount;
            FireEvents(stop);
            if (enterCount != entered) return; // an event played another state; that state was posed already
            if (exit == null) break;
            dt = (float)((to - stop) * clip.length);
            Take(exit);
        }
        if (cullingMode == AnimatorCulling.AlwaysAnimate || engine.IsDrawing) Pose();
    }

    Transition? ReadyNow(List<Transition> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.EffectiveExitTime < 0 && CanTake(t)) return t;
        }
        return null;
    }

    void EarliestExit(List<Transition> list, double from, ref double stop, ref Transition? exit)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            float exitTime = t.EffectiveExitTime;
            if (exitTime < 0 || !CanTake(t)) continue;
            double at = ExitPoint(exitTime, from, current!.clip.loop);
            if (exit == null ? at <= stop : at < stop) { stop = at; exit = t; }
        }
    }

    /// <summary>Where playback from <paramref name="from"/> first meets the exit time.</summary>
    static double ExitPoint(float exitTime, double from, bool loop)
    {
        if (!loop || exitTime >= 1) return Math.Max(exitTime, from);
        double loopStart = Math.Floor(from);
        return from - loopStart >= exitTime ? from : loopStart + exitTime;
    }

    bool CanTake(Transition t)
    {
        if (t.from == null && t.to == current) return false;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var p = parameters[c.parameter];
            bool holds = c.kind switch
            {
                ParamKind.Trigger => p.on,
                ParamKind.Bool => p.on == c.value,
                _ => c.compare == Compare.Greater ? p.value > c.threshold : p.value < c.threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    void Take(Transition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].kind != ParamKind.Trigger) continue;
            var p = parameters[conditions[i].parameter];
            p.on = false;
            parameters[conditions[i].parameter] = p;
        }
        Enter(t.to, 0);
    }

    void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        enterCount++;
        time = normalizedTime;
        var clip = state.clip;
        double start = normalizedTime;
        if (clip.loop)
        {
            eventLoop = (int)Math.Floor(start);
            start -= eventLoop;
        }
        else eventLoop = 0;
        var events = clip.events;
        nextEvent = 0;
        while (nextEvent < events.Count && events[nextEvent].time < start) nextEvent++;
    }

    void FireEvents(double upTo)
    {
        var clip = current!.clip;
        var events = clip.events;
        if (events.Count == 0) return;
        int entered = enterCount;
        while (true)
        {
            while (nextEvent < events.Count && eventLoop + (double)events[nextEvent].time <= upTo)
            {
                var action = events[nextEvent++].action;
                try { action(); } catch (Exception e) { engine.Report(this, e); }
                if (enterCount != entered) return;
            }
            if (!clip.loop || eventLoop + 1 > upTo) return;
            eventLoop++;
            nextEvent = 0;
        }
    }

    void Pose()
    {
        var state = current;
        if (state == null) return;
        var clip = state.clip;
        state.targets ??= FindTargets(clip);
        float t = clip.loop ? (float)(time - Math.Floor(time)) : (float)Math.Min(time, 1);
        try { clip.Sample(t, state.targets); } catch (Exception e) { engine.Report(this, e); }
    }

    Transform?[] FindTargets(Clip clip)
    {
        var tracks = clip.tracks;
        if (tracks.Count == 0) return [];
        var found = new Transform?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].path;
            found[i] = path.Length == 0 ? transform : transform.Find(path);
            if (found[i] == null) Debug.LogWarning($"{this}: clip '{clip.name}' keys '{path}', which is not below it");
        }
        return found;
    }

    protected internal override void OnCloned(Component template)
    {
        // The copy plays the same clips with its own states, so it poses its own parts and keeps its own parameters.
        var oldStates = states;
        states = new List<AnimatorState>(oldStates.Count);
        for (int i = 0; i < oldStates.Count; i++) states.Add(new AnimatorState(oldStates[i].name, oldStates[i].clip));
        for (int i = 0; i < oldStates.Count; i++)
            foreach (var t in oldStates[i].transitions)
                states[i].transitions.Add(t.CopyFor(this, states[i], states[oldStates.IndexOf(t.to)]));
        var oldAny = anyState;
        anyState = new List<Transition>(oldAny.Count);
        foreach (var t in oldAny) anyState.Add(t.CopyFor(this, null, states[oldStates.IndexOf(t.to)]));
        parameters = new List<Param>(parameters);
        warned = new HashSet<string>();
        if (current != null) current = states[oldStates.IndexOf(current)];
    }
}

/// <summary>When an animator writes its pose to the model's joints.</summary>
public enum AnimatorCulling
{
    /// <summary>Every frame.</summary>
    AlwaysAnimate,
    /// <summary>Only while frames are being drawn.</summary>
    CullUpdateTransforms,
}
