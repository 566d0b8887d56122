using OddJobs.Engine.Animation;
using OddJobs.Engine.Audio;
using OddJobs.Engine.Graphics;
using OddJobs.Engine.Physics;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Vehicles;

namespace OddJobs.Game;

/// <summary>
/// Takes the player from standing beside a car or a two-wheeler to sitting in it: a press of the get-in button walks
/// him round the vehicle to the nearer door, where he opens it, climbs in, shuts it and takes the controls; a get-out
/// request runs the same steps backwards.
/// </summary>
public sealed partial class DriveVehicle : Behaviour
{
    /// <summary>The animator's parameters and states of getting in, sitting and getting out.</summary>
    public const string IsRightSide = "IsRight_side_Vehicle", DriveCar = "DriveCar", DriveBike = "DriveBike";

    public const string CarStatus = "CarStatus", BikeStatus = "BikeStatus";

    public const string CarState = "Drive Car", CarStateRight = "Drive Car Right", BikeState = "Drive Bike", BikeStateRight = "Drive Bike Right";

    /// <summary>The tags of the door triggers and of the marker the player walks to.</summary>
    public const string DoorTag = "HandleTrigger", DoorTagRight = "HandleTrigger_right", PathTag = "path_vehicle";

    /// <summary>The player's own parts, switched off while he sits in a vehicle.</summary>
    public CharacterComponents characterComponents = new();

    public PlayerCarStatus playerCarStatus;

    public PlayerBikeStatus playerBikeStatus;

    /// <summary>Which step machine runs once the path is walked.</summary>
    public bool gettingOnCar, gettingOnBike;

    [Optional]
    public Animator? m_Animator;

    [Optional]
    public CarComponents? carComponents;

    [Optional]
    public BikeComponents? bikeComponents;

    [Optional]
    public DashboardInputs? scr_DashboardInputs;

    [Optional]
    public CarPhysics? m_CarPhysics;

    [Optional]
    public TwoWheelerPhysics? m_TwoWheelerPhysics;

    /// <summary>The door point of the side in use, where he opens the door and where he gets out; the seat of that side.</summary>
    [Optional]
    public Node? handleTrigger, sitPoint;

    /// <summary>A two-wheeler's grips and foot rests: left hand, right hand, left foot, right foot.</summary>
    public Node?[] IK_points = [];

    /// <summary>Where the camera stands while the car's steps play.</summary>
    [Optional]
    public Node? camera_get_in;

    [Optional]
    public PlayerCamera? playerCamera;

    [Optional]
    public VehicleCamera? vehicleCamera;

    /// <summary>Entering vehicles is allowed.</summary>
    public bool isCanDrive = true;

    /// <summary>The car's body, for the stop before getting out.</summary>
    [Optional]
    public Rigidbody? VehicleRigidbody;

    /// <summary>The door opening, the door shutting.</summary>
    public Sound[] aClips_car = [];

    /// <summary>The marker the player walks to, one path point after the other.</summary>
    public BoxCollider? way_trigger;

    /// <summary>Also count a path point reached when he is within a metre of it.</summary>
    public bool isCheckDistance_to_path;

    /// <summary>He stands in a door trigger: <see cref="other_trigger"/>.</summary>
    public bool is_Trigger_Stay;

    [Optional]
    public Collider? other_trigger;

    public bool isMove_path;

    public Node[] path = [];

    public int id_path;

    /// <summary>The path is walked; the step machine runs.</summary>
    public bool isReady_to_getIn;

    /// <summary>The right-hand door was chosen.</summary>
    public bool isSit_right;

    /// <summary>The get-in button's two faces: for a car, for a two-wheeler.</summary>
    public Node?[] getIn_faces = [];

    /// <summary>The door opening and the door shutting, on the player; passengers who are not the player play them too.</summary>
    public static AudioSource?[] ASource_car = new AudioSource?[2];

    static DriveVehicle() => World.OnNewWorld(() => ASource_car = new AudioSource?[2]);

    /// <summary>The player's own parts that a seat takes over.</summary>
    [Serializable]
    public sealed class CharacterComponents
    {
        [Optional]
        public Rigidbody? myRigidbody;

        [Optional]
        public Collider? myCollider;

        [Optional]
        public IK_Manager? scr_IK_Manager;

        [Optional]
        public ThirdPersonCharacter? myThirdPersonCharacter;

        [Optional]
        public ThirdPersonUserControl? myThirdPersonUserControl;
    }

    protected override void Started()
    {
        isCanDrive = true;
        m_Animator = Node.Get<Animator>();
        var main = Scene3D.Main?.Node;
        playerCamera = main?.Get<PlayerCamera>();
        vehicleCamera = main?.Get<VehicleCamera>();
        scr_DashboardInputs = main?.GetInChildren<DashboardInputs>(includeInactive: true);
        for (int i = 0; i < 2; i++)
        {
            var holder = Node.Child(i == 0 ? "Door Opening" : "Door Shutting");
            var source = holder.Add<AudioSource>();
            source.Clip = aClips_car.ElementAtOrDefault(i);
            source.Spatial = true;
            ASource_car[i] = source;
        }
        if (way_trigger != null)
        {
            way_trigger.Node.SetParent(null);
            World.Current.Add(way_trigger.Node);
            way_trigger.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Allows or forbids getting in; the get-in button follows. Allowing shows it only where there is a door to use,
    /// so that it never offers a vehicle that is not there.
    /// </summary>
    public void CanDrive(bool allowed)
    {
        isCanDrive = allowed;
        is_Trigger_Stay = allowed && other_trigger.Alive();
        ShowButton(is_Trigger_Stay && OnFoot);
    }

    /// <summary>The get-in button's press, as the hub takes it.</summary>
    public void PressButt() => VehicleInputHub.PressButton = true;

    /// <summary>Hands the player's body to the seat (false) or gives it back to his own legs (true).</summary>
    public void ComponentsStatus(bool active)
    {
        var c = characterComponents;
        if (c.myThirdPersonUserControl != null)
            c.myThirdPersonUserControl.Enabled = active;
        if (c.myThirdPersonCharacter != null)
            c.myThirdPersonCharacter.Enabled = active;
        if (c.myCollider != null)
            c.myCollider.Enabled = active;
        if (c.myRigidbody != null)
        {
            c.myRigidbody.IsKinematic = !active;
            if (active)
                c.myRigidbody.Velocity = Vector3.Zero;
        }
        // In a seat the feet keep to the pose, not to the ground under the vehicle.
        if (m_Animator != null)
            m_Animator.FootPlanting = active ? 1 : 0;
    }
}
