using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Engine.Traffic;

public sealed partial class TrafficSpawner
{
    /// <summary>
    /// The cars (or the walkers) about now, and those put away for later: a traveller taken away is switched off and
    /// kept, and comes back as the next one of its template, so steady traffic makes nothing new.
    /// </summary>
    sealed class Crowd(LaneKind kind)
    {
        /// <summary>At most this many come in a frame once the streets are filled; at the start, more.</summary>
        const int PerFrame = 2, PerFrameAtStart = 8, TriesPerComer = 24;

        /// <summary>Radius that must be out of sight, and the clear stretch of lane a newcomer needs round it.</summary>
        const float Size = 4, ClearAround = 14;

        /// <summary>Spots behind walls are looked at with rays, so only so many a frame; the lanes near by are gathered again after this many metres.</summary>
        const int SightChecksPerFrame = 4;
        const float RegatherAfter = 15;

        public readonly List<Node> Active = [];
        readonly List<int> activeTemplate = [];
        readonly Dictionary<int, Stack<Node>> kept = [];
        readonly Dictionary<Node, float> overturnedFor = [];
        readonly List<TrafficLane> nearLanes = [];
        Vector3 nearLanesAround = new(float.NaN);
        int sightChecks;
        bool filled;

        public int Thin(Vector3 centre, float beyond, int count, float stuckSeconds, float overturnedSeconds)
        {
            int rescued = 0;
            for (int i = Active.Count - 1; i >= 0; i--)
            {
                var node = Active[i];
                if (!node.Alive())
                {
                    Active.RemoveAt(i);
                    activeTemplate.RemoveAt(i);
                    continue;
                }
                var at = node.Position;
                bool far = Vector3.DistanceSquared(at, centre) > beyond * beyond;
                bool extra = Active.Count > count;
                bool stuck = kind == LaneKind.Road && node.Get<TrafficDriver>() is { StandingFor: var standing } && standing > stuckSeconds;
                bool over = kind == LaneKind.Road && Overturned(node, overturnedSeconds);
                if (!(far || extra || stuck || over) || TrafficSight.Seen(at, Size))
                    continue;
                Put(i);
                if (!far && !extra)
                    rescued++;
            }
            return rescued;
        }

        bool Overturned(Node node, float seconds)
        {
            float lying = node.Up.Y < 0.5f ? overturnedFor.GetValueOrDefault(node) + Clock.Delta : 0;
            overturnedFor[node] = lying;
            return lying > seconds;
        }

        void Put(int i)
        {
            var node = Active[i];
            int template = activeTemplate[i];
            Active.RemoveAt(i);
            activeTemplate.RemoveAt(i);
            overturnedFor.Remove(node);
            if (node.Get<TrafficDriver>() is { } driver)
                TrafficSystem.LeaveJunction(driver);
            node.SetActive(false);
            if (!kept.TryGetValue(template, out var stack))
                kept[template] = stack = new Stack<Node>();
            stack.Push(node);
        }

        public void Fill(Node parent, List<TrafficLane> lanes, List<Template> templates, Vector3 centre, Reach reach, int count)
        {
            if (templates.Count == 0 || lanes.Count == 0)
                return;
            if (Active.Count >= count)
            {
                filled = true;
                return;
            }
            // Every other try looks among the lanes round the player, while few are near him yet.
            int near = reach.Walls != 0 ? Near(centre, reach.From) : int.MaxValue;
            if (near < count * reach.NearShare)
                NearLanes(lanes, centre, reach.From);
            sightChecks = 0;
            int comers = filled ? PerFrame : PerFrameAtStart;
            for (int n = 0; n < comers && Active.Count < count; n++)
                for (int attempt = 0; attempt < TriesPerComer; attempt++)
                {
                    bool looksNear = near < count * reach.NearShare && attempt % 2 == 0 && nearLanes.Count > 0;
                    if (!TryCome(parent, looksNear ? nearLanes : lanes, templates, centre, reach))
                        continue;
                    if (Vector3.DistanceSquared(Active[^1].Position, centre) < reach.From * reach.From)
                        near++;
                    break;
                }
            filled |= Active.Count >= count;
        }

        bool TryCome(Node parent, List<TrafficLane> lanes, List<Template> templates, Vector3 centre, Reach reach)
        {
            var lane = lanes[Rng.Range(0, lanes.Count)];
            // Cars start on the streets, not halfway through a turn; walkers start on the pavements, not in the road.
            if (lane.Through >= 0 || lane.IsCrossing || lane.Length < 2 * ClearAround)
                return false;
            float along = Rng.Range(ClearAround, lane.Length - ClearAround);
            var at = lane.PointAt(along);
            float distance = Vector3.Distance(at, centre);
            if (distance < reach.Near || distance > reach.To || (distance < reach.From && reach.Walls == 0) || Crowded(at))
                return false;
            // Far off, out of every view is enough; nearer, the spot must lie behind walls.
            if (distance >= reach.From ? TrafficSight.Seen(at, Size) : sightChecks++ >= SightChecksPerFrame || !Hidden(at, Size, reach.Walls))
                return false;
            int template = Rng.Range(0, templates.Count);
            var node = Take(parent, templates, template, at, Angles.LookRotation(lane.DirectionAt(along), Vector3.UnitY));
            Active.Add(node);
            activeTemplate.Add(template);
            if (node.Get<LaneNavigator>() is { } nav)
                nav.Place(lane, along);
            if (node.Get<Rigidbody>() is { } body)
            {
                body.Velocity = kind == LaneKind.Road ? lane.DirectionAt(along) * MathF.Min(lane.SpeedLimit, 7) : Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            return true;
        }

        int Near(Vector3 centre, float within)
        {
            int n = 0;
            foreach (var node in Active)
                if (Vector3.DistanceSquared(node.Position, centre) < within * within)
                    n++;
            return n;
        }

        /// <summary>The lanes that pass within reach of the player, gathered again once he has moved on a little.</summary>
        void NearLanes(List<TrafficLane> lanes, Vector3 centre, float within)
        {
            // A far-off or unset place compares false, so the first call always gathers.
            if (Vector3.DistanceSquared(centre, nearLanesAround) < RegatherAfter * RegatherAfter)
                return;
            nearLanesAround = centre;
            nearLanes.Clear();
            foreach (var lane in lanes)
                if (lane.Through < 0 && !lane.IsCrossing && lane.Length >= 2 * ClearAround)
                {
                    lane.Project(centre, out float off);
                    if (off < within)
                        nearLanes.Add(lane);
                }
        }

        bool Crowded(Vector3 at)
        {
            foreach (var other in Active)
                if (Vector3.DistanceSquared(other.Position, at) < ClearAround * ClearAround)
                    return true;
            return false;
        }

        Node Take(Node parent, List<Template> templates, int template, Vector3 at, Quaternion facing)
        {
            if (kept.TryGetValue(template, out var stack))
                while (stack.Count > 0)
                    if (stack.Pop() is { } reused && reused.Alive())
                    {
                        reused.Position = at;
                        reused.Rotation = facing;
                        reused.SetActive(true);
                        return reused;
                    }
            var node = templates[template].Build();
            node.LocalPosition = at;
            node.LocalRotation = facing;
            parent.Add(node);
            node.Position = at;
            node.Rotation = facing;
            return node;
        }
    }
}
