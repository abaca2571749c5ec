using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Player;

public sealed partial class RayCastHandler
{

    private Coroutine? _dropPrompt;
    private bool _dropPromptGiven;

    private bool _dropFirstShown;

    private ScannerDisplay? _scanner;
    private GameObject? _scannerOf;

    // The marker of the acquired target: its outline, its label and the press all belong to it.
    private Triggers? _acquired;

    /// <summary>Casts the aim ray and acquires what the hands can act on.</summary>
    public void Project_RayCast()
    {
        // The hands are busy until a picked tool arrives; nothing else is offered meanwhile.
        if (_flyingTool is { picked: true })
        {
            return;
        }

        if (!Runtime.Physics.Raycast(Transform.Position, Transform.Forward, out var hit, distance, LayerMask.DefaultRaycastLayers))
        {
            // Looking into empty space keeps whatever is acquired.
            return;
        }

        var found = hit.Collider.GameObject.GetComponent<Triggers>();
        if (_dropFirstShown && found?.triggerType != Triggers.TriggerType.PickableObject_Trigger)
        {
            ClearDropFirst();
        }

        if (found is null)
        {
            Remove_RayCast_Target();
            return;
        }

        // From one marked thing straight onto another (tools stand side by side): the old target is let go, so the
        // outline, the label and what the press acts on follow the ray together.
        if (myObject is not null && myObject != found.GameObject)
        {
            ReleaseTarget();
        }

        triggers = found;
        triggers_AfterBtn = found;
        var player = playerInfo;
        var session = Context;
        if (player is null || session is null)
        {
            return;
        }

        switch (found.triggerType)
        {
            case Triggers.TriggerType.PickableObject_Trigger:
                if (player.pickedupObject is null && myObject is null)
                {
                    AcquireTool(found, player);
                }
                else if (player.pickedupObject is not null && myObject is null)
                {
                    SayDropFirst(player);
                }

                break;
            case Triggers.TriggerType.AI_Trigger:
                if (myObject is null)
                {
                    AimAtVisitor(found, player);
                }

                break;
            case Triggers.TriggerType.AI_Attires_Trigger:
                if (player.pickedupObject is null && myObject is null)
                {
                    Acquire(found);
                    ShowTaskButton(player.pickupSprite);
                    found.outline?.Enabled = true;
                }

                break;
            case Triggers.TriggerType.Shop_Trigger:
                if (player.pickedup_AI_Attire is not null)
                {
                    Acquire(found);
                    ShowTaskButton(player.dropSprite);
                }

                break;
        }
    }

    /// <summary>Drops the acquired target: ray back to its default, outline off, task button hidden.</summary>
    public void Remove_RayCast_Target()
    {
        ReleaseTarget();
        triggers = null;
    }

    private void Acquire(Triggers target)
    {
        distance = maxDistance;
        myObject = target.GameObject;
        _acquired = target;
    }

    // Lets go of the acquired target; the marker last found is left as it is.
    private void ReleaseTarget()
    {
        if (myObject is null)
        {
            return;
        }

        distance = defaultDistance;
        _acquired?.outline?.Enabled = false;
        _acquired = null;
        var session = Context;
        session?.TaskButton?.GameObject.SetActive(false);
        SetAdBadge(false);
        myObject = null;
        ClearPointer();
    }

    private void AcquireTool(Triggers tool, PlayerInfo player)
    {
        Acquire(tool);
        SetAdBadge(false);
        ShowTaskButton(player.pickupSprite);
        tool.outline?.Enabled = true;
        var row = ToolCatalog.Row(tool.ToolNumber);
        if (player.pointerText is not null)
        {
            // A tool an ad unlocks says so plainly: E starts the ad, not the tool.
            player.pointerText.Value = row.NeedsAd
                ? AimWords.Show(tool.info) + "\n" + Texts.Get("aim.pickable") + "\n" + AdToolLine(row)
                : AimWords.Show(tool.info) + "\n" + Texts.Get("aim.pickable");
        }

        SetAdBadge(row.NeedsAd);
    }

    private void AimAtVisitor(Triggers visitor, PlayerInfo player)
    {
        var row = ToolCatalog.Row(player.pickedupObject_Num);
        switch (row.Use)
        {
            case ToolUse.Scan:
                RevealHiddenWeapon();
                ShowScan(player, visitor);
                distance = maxDistance;
                if (StaticVariables.InTutorial && !_dropPromptGiven && Context is { } session)
                {
                    // The ray finds the visitor every frame; prompt once per scanner in hand, not once a frame.
                    _dropPromptGiven = true;
                    session.DropButton?.GameObject.GetComponent<Animator>()?.Play("Scale");
                    _dropPrompt = StartCoroutine(DropPromptOnce(session));
                }

                break;
            case ToolUse.Sweep or ToolUse.Measure or ToolUse.Strike or ToolUse.Spray or ToolUse.Stamp or ToolUse.Jetpack:
                Acquire(visitor);
                ShowTaskButton(row.Number < player.pickupBtnSprites.Length ? player.pickupBtnSprites[row.Number] : null);

                // A newcomer with a stamp in hand is told what the round button will do to the visitor.
                if (player.pointerText is { } line)
                {
                    line.Value = UseLine(row, ControlBindings.Of(Runtime), Runtime.Input.LastDevice == Engine.Input.InputDevice.Pad);
                }

                break;
            case ToolUse.FullScan:
                RevealHiddenWeapon();
                distance = maxDistance;
                if (!fullScannerStarted)
                {
                    StartCoroutine(Full_Scanner_Result(0.5f));
                }

                break;
        }
    }

    /// <summary>
    /// The line under the crosshair on a visitor with a tool in hand: "E uses the Reject Stamp on the visitor", with the
    /// act key the player chose (the shipped one when no table is given), or the pad's button.
    /// </summary>
    public static string UseLine(ToolRow tool, ControlBindings? bindings = null, bool pad = false)
    {
        ArgumentNullException.ThrowIfNull(tool);
        return Texts.Format("aim.use_on_visitor", tool.Title, ControlHints.Of(bindings ?? new ControlBindings(), GameAction.Act, pad));
    }

    /// <summary>The line under a tool an ad unlocks: "Watch an ad to use the Baseball Bat".</summary>
    public static string AdToolLine(ToolRow tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        return Texts.Format("aim.adTool", tool.Title);
    }

    /// <summary>
    /// What the line under the crosshair says over another tool while one is held: "Q drops the Hammer", with the
    /// drop key the player chose (the shipped ones when no table is given), or the pad's button.
    /// </summary>
    public static string DropFirstLine(int heldTool, ControlBindings? bindings = null, bool pad = false) =>
        ControlHints.DropFirst(bindings ?? new ControlBindings(), pad, ToolCatalog.Row(heldTool).Title);

    // Aiming at another tool with full hands: say how to free them instead of doing nothing.
    private void SayDropFirst(PlayerInfo player)
    {
        if (player.pointerText is { } text)
        {
            text.Value = DropFirstLine(player.pickedupObject_Num, ControlBindings.Of(Runtime), Runtime.Input.LastDevice == Engine.Input.InputDevice.Pad);
            _dropFirstShown = true;
        }
    }

    private void ClearDropFirst()
    {
        _dropFirstShown = false;
        if (playerInfo?.pointerText is { } text)
        {
            text.Value = string.Empty;
        }
    }

    /// <summary>A new tool in hand (or none): the full scan may run again, and a pending drop prompt is void.</summary>
    internal void OnToolChanged()
    {
        if (_dropFirstShown)
        {
            ClearDropFirst();
        }

        // What can be done with the target depends on the hands: the next cast acquires afresh.
        ReleaseTarget();
        fullScannerStarted = false;
        _dropPromptGiven = false;
        if (_dropPrompt is not null)
        {
            StopCoroutine(_dropPrompt);
            _dropPrompt = null;
        }
    }

    private System.Collections.IEnumerator DropPromptOnce(ILevelContext session)
    {
        yield return session.SetInstruction(Texts.Get("tutorial.dropObject"), 1.5f);
        _dropPrompt = null;
    }

    // The scanner's own screen reads the visitor it points at.
    private void ShowScan(PlayerInfo player, Triggers visitor)
    {
        var held = player.pickedupObject;
        if (held != _scannerOf)
        {
            _scannerOf = held;
            _scanner = held?.GetComponent<ScannerDisplay>();
        }

        _scanner?.Show(visitor.aI_Info is { haveWeapon: true });
    }

    private void RevealHiddenWeapon()
    {
        var hidden = Building?.aI_Manager?.underObservationAI?.weaponHiddenSelector?.selectedObject;
        if (hidden is not null && !hidden.ActiveSelf)
        {
            hidden.SetActive(true);
        }
    }

    private void ShowTaskButton(string? icon)
    {
        var button = Context?.TaskButton;
        if (button is null)
        {
            return;
        }

        if (button.GameObject.GetComponent<Engine.UI.Image>() is { } image)
        {
            image.Icon = icon;
        }

        button.GameObject.SetActive(true);
        if (_boundButton != button && _onPress is not null)
        {
            // One binding per button, however often a target is acquired: one press, one action.
            button.OnClick.AddListener(_onPress);
            _boundButton = button;
        }
    }

    private void SetAdBadge(bool show)
    {
        var button = Context?.TaskButton;
        if (button is not null && button.Transform.ChildCount > 0)
        {
            button.Transform.GetChild(0).GameObject.SetActive(show);
        }
    }
}
