using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Physics;

/// <summary>
/// Sends the step's reports: trigger exits, then trigger enters, then collision enters. Each side's report goes
/// to every behaviour on that collider's object and, for a collider that is part of a body, on the body's object
/// too — disabled behaviours included; behaviours that never woke or are destroyed get nothing.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly List<Behaviour> _recipients = [];

    public void Dispatch(PairTracker triggers, PairTracker touches)
    {
        foreach (var p in triggers.Ended)
        {
            TriggerExit(p.A, p.B);
            TriggerExit(p.B, p.A);
        }

        foreach (var p in triggers.Began)
        {
            TriggerEnter(p.A, p.B);
            TriggerEnter(p.B, p.A);
        }

        foreach (var p in touches.Began)
        {
            CollisionEnter(p.A, p.B, p.Point, p.Normal);
            CollisionEnter(p.B, p.A, p.Point, -p.Normal);
        }
    }

    private void TriggerEnter(Collider self, Collider other)
    {
        Gather(self);
        foreach (var b in _recipients)
        {
            b.InvokeTriggerEnter(other);
        }
    }

    private void TriggerExit(Collider self, Collider other)
    {
        Gather(self);
        foreach (var b in _recipients)
        {
            b.InvokeTriggerExit(other);
        }
    }

    /// <summary>The normal points from <paramref name="other"/> towards <paramref name="self"/>.</summary>
    private void CollisionEnter(Collider self, Collider other, Vector3 point, Vector3 normal)
    {
        Gather(self);
        if (_recipients.Count == 0)
        {
            return;
        }

        var collision = new Collision(other, point, normal);
        foreach (var b in _recipients)
        {
            b.InvokeCollisionEnter(collision);
        }
    }

    private void Gather(Collider self)
    {
        _recipients.Clear();
        Add(self.GameObject);
        var body = self.Body;
        if (body is not null && body.GameObject != self.GameObject)
        {
            Add(body.GameObject);
        }
    }

    private void Add(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.Awoken && !b.IsDestroyed)
            {
                _recipients.Add(b);
            }
        }
    }
}
