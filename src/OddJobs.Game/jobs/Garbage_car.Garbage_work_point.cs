using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

public sealed partial class Garbage_car
{
    public const string PickUpTag = "Pick_up", Untagged = "Untagged";

    /// <summary>One street container of the run: the container, its map target and its garbage, and the truck's bay by it.</summary>
    [Serializable]
    public sealed class Garbage_work_point
    {
        [Optional]
        public Node? container;

        [Optional]
        public Radar_target? radar_target;

        [Optional]
        public Node? garbage;

        /// <summary>The bay the truck parks in; its child "pointer" announces the point.</summary>
        [Optional]
        public Node? parking_place;

        public Vector3 pos_container;

        public Quaternion rot_container = Quaternion.Identity;

        /// <summary>The container back where it stood, full, takeable and on the map, with its bay shown.</summary>
        public void Arm()
        {
            if (container != null)
            {
                container.Position = pos_container;
                container.Rotation = rot_container;
                if (container.Get<Rigidbody>() is { } body)
                {
                    body.Velocity = Vector3.Zero;
                    body.AngularVelocity = Vector3.Zero;
                }
                container.Tag = PickUpTag;
            }
            garbage?.SetActive(true);
            radar_target?.Add_Remove_Target(true);
            parking_place?.SetActive(true);
            parking_place?.Find("pointer")?.SetActive(true);
        }

        /// <summary>The point leaves the run: bay hidden, off the map, the container no longer takeable.</summary>
        public void Disarm()
        {
            parking_place?.SetActive(false);
            if (radar_target is { isAdded_to_radar: true })
                radar_target.Add_Remove_Target(false);
            if (container != null)
                container.Tag = Untagged;
        }
    }

    /// <summary>Authoring: fills the points from the children of their parent, each container's pose as it stands.</summary>
    public void Take_resources()
    {
        if (garbage_work_points_take == null)
            return;
        var points = new List<Garbage_work_point>();
        for (int i = 0; i < garbage_work_points_take.Children.Count; i++)
        {
            var child = garbage_work_points_take.Children[i];
            child.Name = "point_" + i;
            var container = child.Find("Garbage_container");
            if (container != null)
                container.Tag = Untagged;
            points.Add(new Garbage_work_point
            {
                container = container,
                radar_target = container?.Get<Radar_target>(),
                pos_container = container?.Position ?? default,
                rot_container = container?.Rotation ?? Quaternion.Identity,
                garbage = container?.Find("Garbage"),
                parking_place = child.Find("Parking"),
            });
        }
        garbage_work_point = [.. points];
    }
}
