using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Scenes.Hud;
using Skyclaw.Game.Scenes.Prefabs;
using Skyclaw.Game.Settings;

namespace Skyclaw.Game.Photo;

/// <summary>
/// Photo mode: game time stands still (the countdown and every timed sequence with it), the HUD, the banners, the
/// animals' name labels and the threat arrows go, and the camera is free: move with the move keys, up and down with the climb keys, look with the mouse
/// (right button held) or the arrows, tilt with the turn keys, the wheel for the field of view. F12 or a left click
/// saves the picture at the window's size into the screenshots folder and says where. Esc (or the photo key)
/// leaves, and everything is as it was.
/// </summary>
public sealed class PhotoMode : Behaviour
{
    public const float MoveSpeed = 8f;
    public const float LookSpeed = 0.15f;
    public const float KeyLookSpeed = 70f;
    public const float TiltSpeed = 40f;
    public const string Hint = "PHOTO MODE    Move: move keys    Look: right mouse or arrows    Tilt: turn keys    Zoom: wheel    Save: F12 or click    Leave: Esc";

    private readonly PanelTakeover _takeover = new();
    private bool _hudBefore;
    private bool _namesBefore;
    private Camera? _camera;
    private CameraBrain? _brain;
    private bool _brainBefore;
    private Vector3 _cameraPosition;
    private Quaternion _cameraRotation;
    private float _cameraFov;
    private float _statusUntil;
    private long _enteredFrame = -1;

    public PhotoCamera Free { get; private set; } = null!;

    public HudWidgets Widgets { get; private set; } = null!;

    public GameObject HintLabel { get; private set; } = null!;

    public Label Status { get; private set; } = null!;

    public bool IsOn => GameObject.ActiveSelf;

    /// <summary>Where the last photo went, or null.</summary>
    public string? LastSaved { get; private set; }

    internal void Init(HudWidgets widgets, GameObject hint, Label status, Func<float, float, float> groundAt)
    {
        (Widgets, HintLabel, Status) = (widgets, hint, status);
        Free = new PhotoCamera(groundAt);
    }

    public void SetGround(Func<float, float, float> groundAt) => Free = new PhotoCamera(groundAt);

    public void Enter(bool fromPause = false)
    {
        var camera = Camera.Main;
        if (IsOn || camera is null)
        {
            return;
        }

        _takeover.Take(Widgets.PausePanel, fromPause, stopTime: true);
        _hudBefore = Widgets.Canvas.GameObject.ActiveSelf;
        Widgets.Canvas.GameObject.SetActive(false);
        _namesBefore = AnimalNameLayer.LabelsShown;
        AnimalNameLayer.SetShown(false);
        if (Widgets.Threats is { } threats)
        {
            threats.Held = true;
        }

        _camera = camera;
        _cameraPosition = camera.Transform.Position;
        _cameraRotation = camera.Transform.Rotation;
        _cameraFov = camera.FieldOfView;
        _brain = camera.GetComponent<CameraBrain>();
        _brainBefore = _brain?.Enabled ?? false;
        if (_brain is not null)
        {
            _brain.Enabled = false;
        }

        var anchor = BlendTreeController.Instance is { IsDestroyed: false } p ? p.Transform.Position : _cameraPosition;
        Free.StartAt(_cameraPosition, camera.Transform.Forward, _cameraFov, anchor);
        HintLabel.SetActive(true);
        Status.GameObject.SetActive(false);
        _enteredFrame = Time.FrameCount;
        GameObject.SetActive(true);
        Apply();
    }

    public void Leave()
    {
        if (!IsOn)
        {
            return;
        }

        GameObject.SetActive(false);
        if (_camera is { IsDestroyed: false } camera)
        {
            camera.Transform.Position = _cameraPosition;
            camera.Transform.Rotation = _cameraRotation;
            camera.FieldOfView = _cameraFov;
        }

        if (_brain is { IsDestroyed: false } brain)
        {
            brain.Enabled = _brainBefore;
        }

        Widgets.Canvas.GameObject.SetActive(_hudBefore);
        AnimalNameLayer.SetShown(_namesBefore);
        if (Widgets.Threats is { } threats)
        {
            threats.Held = false;
        }

        _takeover.GiveBack();
    }

    /// <summary>Saves the picture without the mode's own words on it; they come back once it is written.</summary>
    public void Capture()
    {
        HintLabel.SetActive(false);
        Status.GameObject.SetActive(false);
        if (!ScreenCapture.Request(ScreenCapture.NextPath(), Saved))
        {
            HintLabel.SetActive(true);
        }
    }

    /// <summary>The mode's keys, asked by the HUD before its own; true while the mode has them.</summary>
    public bool HandleKeys(bool panelUp)
    {
        if (IsOn)
        {
            return true;
        }

        if (!panelUp && ActionInput.Down(GameAction.Photo))
        {
            Enter();
            return true;
        }

        return false;
    }

    protected override void Update()
    {
        // The press that opened the mode must not also close it or take a photo.
        if (Time.FrameCount == _enteredFrame)
        {
            return;
        }

        if (ActionInput.Down(GameAction.Photo) || Input.GetKeyDown(Key.Escape) || ActionInput.Down(GameAction.Pause))
        {
            Leave();
            return;
        }

        if (Input.GetKeyDown(Key.F12) || Input.GetMouseButtonDown(MouseButton.Left))
        {
            Capture();
        }

        Steer(Time.UnscaledDeltaTime);
        if (Status.GameObject.ActiveSelf && Time.UnscaledTime >= _statusUntil)
        {
            Status.GameObject.SetActive(false);
        }
    }

    protected override void LateUpdate() => Apply();

    private void Steer(float dt)
    {
        float fast = Input.GetKey(Key.LeftShift) ? 3f : 1f;
        var move = new Vector3(
            ActionInput.Value(GameAction.MoveRight) - ActionInput.Value(GameAction.MoveLeft),
            ActionInput.Value(GameAction.AltitudeUp) - ActionInput.Value(GameAction.AltitudeDown),
            ActionInput.Value(GameAction.MoveForward) - ActionInput.Value(GameAction.MoveBack));
        if (move != Vector3.Zero)
        {
            Free.Move(move * (MoveSpeed * fast * dt));
        }

        float keyYaw = (Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.Left) ? 1f : 0f);
        float keyPitch = (Input.GetKey(Key.Up) ? 1f : 0f) - (Input.GetKey(Key.Down) ? 1f : 0f);
        var mouse = Input.GetMouseButton(MouseButton.Right) ? Input.PointerDelta * LookSpeed : Vector2.Zero;
        Free.Look((keyYaw * KeyLookSpeed * dt) + mouse.X, (keyPitch * KeyLookSpeed * dt) - mouse.Y);
        Free.Tilt((ActionInput.Value(GameAction.TurnRight) - ActionInput.Value(GameAction.TurnLeft)) * TiltSpeed * dt);
        if (Input.WheelDelta != 0f)
        {
            Free.Zoom(-Input.WheelDelta * 3f);
        }
    }

    private void Apply()
    {
        if (_camera is not { IsDestroyed: false } camera)
        {
            return;
        }

        camera.Transform.Position = Free.Position;
        camera.Transform.Rotation = Free.Rotation;
        camera.FieldOfView = Free.FieldOfView;
    }

    private void Saved(string path, bool saved)
    {
        LastSaved = saved ? path : null;
        HintLabel.SetActive(true);
        Status.Text = saved ? "Photo saved to " + path : "The photo could not be saved (see the log)";
        Status.GameObject.SetActive(true);
        _statusUntil = Time.UnscaledTime + 4f;
    }
}
