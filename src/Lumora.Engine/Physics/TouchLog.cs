namespace Lumora.Engine.Physics;

/// <summary>Two colliders that meet, and the gap from the other to the own.</summary>
readonly record struct Touch(Collider Own, Collider Other, Gap Gap)
{
    public bool IsTrigger => Own.IsTrigger || Other.IsTrigger;
}

/// <summary>Compares each step's touches with the last one's, and tells the listeners on both sides.</summary>
sealed class TouchLog
{
    Dictionary<(Collider, Collider), Entry> _now = [];
    Dictionary<(Collider, Collider), Entry> _before = [];
    readonly List<(Entry Entry, Stage Stage)> _news = [];

    enum Stage { Enter, Stay, Exit }

    public void Note(Touch touch)
    {
        if (!Holds(_now, touch))
            _now.Add((touch.Own, touch.Other), new Entry(touch, touch.IsTrigger));
    }

    public void Deliver()
    {
        foreach (var entry in _before.Values)
        {
            if (!Holds(_now, entry.Touch))
                _news.Add((entry, Stage.Exit));
        }
        foreach (var entry in _now.Values)
            _news.Add((entry, Holds(_before, entry.Touch) ? Stage.Stay : Stage.Enter));

        // Listeners may move characters, whose touches then belong to the next step.
        (_before, _now) = (_now, _before);
        _now.Clear();
        foreach (var (((own, other, gap), isTrigger), stage) in _news)
        {
            // Asked once for both sides: a ball that destroys itself on impact has still hit its target.
            if (!own.IsActiveAndEnabled || !other.IsActiveAndEnabled)
                continue;

            Tell(own, new Collision(other, gap.Point, gap.Normal), isTrigger, stage);
            Tell(other, new Collision(own, gap.Point, -gap.Normal), isTrigger, stage);
        }
        _news.Clear();
    }

    static bool Holds(Dictionary<(Collider, Collider), Entry> touches, Touch touch) =>
        touches.ContainsKey((touch.Own, touch.Other)) || touches.ContainsKey((touch.Other, touch.Own));

    static void Tell(Collider collider, Collision collision, bool isTrigger, Stage stage)
    {
        Tell(collider.Node, collision, isTrigger, stage);
        if (collider.Body is { } body && body.Node != collider.Node)
            Tell(body.Node, collision, isTrigger, stage);
    }

    static void Tell(Node node, Collision collision, bool isTrigger, Stage stage)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            try
            {
                if (isTrigger && component is ITriggerListener trigger && component.IsActiveAndEnabled)
                    Call(trigger, collision.Other, stage);
                else if (!isTrigger && component is ICollisionListener solid && component.IsActiveAndEnabled)
                    Call(solid, collision, stage);
            }
            catch (Exception error)
            {
                Log.Error($"{component} failed on touching {collision.Other}.", error);
            }
        }
    }

    static void Call(ITriggerListener listener, Collider other, Stage stage)
    {
        if (stage == Stage.Enter)
            listener.OnTriggerEnter(other);
        else if (stage == Stage.Stay)
            listener.OnTriggerStay(other);
        else
            listener.OnTriggerExit(other);
    }

    static void Call(ICollisionListener listener, Collision collision, Stage stage)
    {
        if (stage == Stage.Enter)
            listener.OnCollisionEnter(collision);
        else if (stage == Stage.Stay)
            listener.OnCollisionStay(collision);
        else
            listener.OnCollisionExit(collision);
    }

    /// <summary>Remembers the kind of touch, so that it ends as what it was even if a collider changes.</summary>
    readonly record struct Entry(Touch Touch, bool IsTrigger);
}
