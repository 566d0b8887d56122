/*
 * Turns the pair lists of two successive steps into collision and trigger callbacks. RaiseEvents
 * walks the current and previous lists together by key and classifies each pair; Collision and
 * Trigger then present the pair from either side, and Tell and TellNode carry it to the
 * behaviours. The walk needs the lists in ascending key order, and the previous ones must still
 * hold last step's pairs when it runs.
 */
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Physics;

public static partial class PhysicsWorld
{
    enum Touch
    {
        Entered,
        Stayed,
        Exited,
    }

    /// <summary>
    /// Compares this step's touches and trigger overlaps with the last step's, both sorted by pair, and tells both
    /// sides of each what began, went on or ended.
    /// </summary>
    static void RaiseEvents()
    {
        // With touching keys 3, 7 now and 3, 5 before, 3 is stayed, 5 is exited and 7 is entered.
        int i = 0, j = 0;
        while (true)
        {
            // A manifold that is only near counts as absent, so a pair that stops pressing exits
            // even while its manifold remains.
            while (i < manifoldCount && !manifolds[i].Touching)
                i++;
            while (j < previousCount && !previous[j].Touching)
                j++;
            if (i >= manifoldCount && j >= previousCount)
                break;
            // A list that has run out reads as the largest key, so the rest of the other list
            // drains as entered or exited.
            long now = i < manifoldCount ? manifolds[i].Key : long.MaxValue;
            long before = j < previousCount ? previous[j].Key : long.MaxValue;
            if (now < before)
                Collision(Touch.Entered, manifolds[i++]);
            else if (now > before)
                Collision(Touch.Exited, previous[j++]);
            else
            {
                Collision(Touch.Stayed, manifolds[i++]);
                j++;
            }
        }
        i = j = 0;
        while (i < triggerCount || j < previousTriggerCount)
        {
            long now = i < triggerCount ? triggers[i].Key : long.MaxValue;
            long before = j < previousTriggerCount ? previousTriggers[j].Key : long.MaxValue;
            if (now < before)
                Trigger(Touch.Entered, triggers[i++]);
            else if (now > before)
                Trigger(Touch.Exited, previousTriggers[j++]);
            else
            {
                Trigger(Touch.Stayed, triggers[i++]);
                j++;
            }
        }
    }

    static void Collision(Touch kind, in Manifold m)
    {
        // For an exit the manifold is last step's, so the point and impulse are from the last
        // touch.
        var point = m.Centroid;
        var impulse = m.Normal * m.TotalImpulse;
        // The manifold's normal runs from A to B and its velocity is B's against A, so A's copy is
        // negated: each listener gets a normal pointing towards itself and its own velocity
        // against the other.
        Tell(m.A, kind, m.B, new Contact(m.B, point, -m.Normal, -m.RelativeVelocity, -impulse));
        Tell(m.B, kind, m.A, new Contact(m.A, point, m.Normal, m.RelativeVelocity, impulse));
    }

    static void Trigger(Touch kind, in TriggerPair t)
    {
        // The null contact is what makes TellNode choose the trigger callbacks.
        Tell(t.A, kind, t.B, null);
        Tell(t.B, kind, t.A, null);
    }

    /// <summary>Every behaviour of the collider's node and of its body's node hears it, enabled or not.</summary>
    static void Tell(Collider self, Touch kind, Collider other, Contact? contact)
    {
        var node = self.Node;
        TellNode(node, kind, other, contact);
        var bodyNode = self.Body?.Node;
        // A collider on its body's own node must not be told twice.
        if (bodyNode != null && bodyNode != node)
            TellNode(bodyNode, kind, other, contact);
    }

    static void TellNode(Node node, Touch kind, Collider other, Contact? contact)
    {
        if (!node.ActiveInHierarchy)
            return;
        var list = node.Behaviours;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            // Caught per behaviour, so one that throws is reported and the rest still hear the
            // event.
            try
            {
                if (contact is { } c)
                {
                    if (kind == Touch.Entered)
                        b.CollisionEntered(c);
                    else if (kind == Touch.Stayed)
                        b.CollisionStayed(c);
                    else
                        b.CollisionExited(c);
                }
                else if (kind == Touch.Entered)
                    b.TriggerEntered(other);
                else if (kind == Touch.Stayed)
                    b.TriggerStayed(other);
                else
                    b.TriggerExited(other);
            }
            catch (Exception e)
            {
                World.Current.Report(e, $"{b.GetType().Name}.{kind} on '{node}'");
            }
        }
    }
}
