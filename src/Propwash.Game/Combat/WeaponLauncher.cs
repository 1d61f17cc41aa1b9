using System.Numerics;
using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;

namespace Propwash.Game.Combat;

/// <summary>
/// One weapon: its projectile, cadence, ammunition and reload, spread, barrels, flash, shells, sounds, the aim ray,
/// the missile lock-on and the markers it draws for the player. Aiming, lock-on, reload and drawing run only while
/// <see cref="isSelected"/>; <see cref="Shoot"/> may be called every frame and throttles itself.
/// </summary>
public partial class WeaponLauncher : WeaponBase
{
    /// <summary>Set every frame by the controller: true only for the selected launcher.</summary>
    public bool isSelected;
    public Texture? icon;
    /// <summary>Launch points, used in turn.</summary>
    public List<Transform> barrels = new();
    public Template? projectile;
    /// <summary>Cadence parameter: shots are at least twice this apart (see <see cref="Shoot"/>).</summary>
    public float fireInterval = 0.1f;
    /// <summary>Per-axis random deviation of the launch direction, in hundredths of the forward vector.</summary>
    public float spread = 1.0f;
    public float launchForce = 8000;
    public int projectilesPerShot = 1;
    public int ammo = 10;
    public int ammoMax = 10;
    public bool infiniteAmmo;
    public float reloadTime = 1.0f;
    public bool showLockMarkers = true;
    public int aimRange = 10000;
    public bool showCrosshair;
    public Texture? crosshairTexture;
    public Texture? targetMarkerTexture;
    public Texture? lockedMarkerTexture;
    public float lockRange = 200;
    /// <summary>Seconds after the last lock reset before a lock may be taken.</summary>
    public float lockDelay = 2;
    /// <summary>Cosine: least dot product of the forward axis with the unit direction to a target.</summary>
    public float lockCone = 0.8f;
    public bool isSeeker;
    public Template? shellTemplate;
    public float shellLifetime = 4;
    /// <summary>Ejection points, indexed with the barrel index: at least as many as <see cref="barrels"/> when not empty.</summary>
    public List<Transform> shellPoints = new();
    public int shellEjectForce = 300;
    public Template? muzzleFlash;
    public float muzzleFlashLifetime = 2;
    public List<AudioClip> fireSounds = new();
    public AudioClip? reloadStartSound;
    public AudioClip? reloadEndSound;

    private double lockTimer;
    private double lastShotTime;
    private ObjectRef lockedTarget;
    private Vector3 currentSpin;
    private double reloadStartTime;
    private AudioSource? audioSource;

    public bool isReloading;
    /// <summary>Fraction of the reload still to run: 1 at its start, 0 at its end.</summary>
    public float reloadRemaining;
    private IPauseState? pause;
    /// <summary>World point under the aim ray (kept only while <see cref="showCrosshair"/> or <see cref="isSeeker"/>).</summary>
    public Vector3 aimPoint;
    /// <summary>Object under the aim ray, or null (kept only while <see cref="showCrosshair"/> or <see cref="isSeeker"/>).</summary>
    public ObjectRef aimObject;
    public Camera? viewCamera;
    private Vector3 crosshairScreenPos;
    private int barrelIndex;

    /// <summary>The current lock, or null.</summary>
    public SceneObject? LockedTarget => lockedTarget.Object;

    /// <summary>
    /// A launcher built by a pooled template has its <see cref="AudioSource"/> from the builder (a tree that grew
    /// after building is never reused); one put together by hand gets a positional one here.
    /// </summary>
    protected override void OnFirstRun()
    {
        if (owner.Object is null) owner = SceneObject.Root;
        if (!audioSource.Exists())
            audioSource = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>(static s => s.Flat = false);
        if (crosshairTexture is not null) pause = Scene.FindFirst<IPauseState>();
    }

    /// <summary>A reused launcher is loaded, unlocked and idle, its barrels, shell points and sounds listed again by its builder.</summary>
    protected override void OnReuse()
    {
        base.OnReuse();
        barrels.Clear();
        shellPoints.Clear();
        fireSounds.Clear();
        isSelected = false;
        infiniteAmmo = false;
        lockTimer = lastShotTime = reloadStartTime = 0;
        lockedTarget = aimObject = default;
        currentSpin = aimPoint = crosshairScreenPos = default;
        isReloading = false;
        reloadRemaining = 0;
        pause = null;
        viewCamera = null;
        barrelIndex = 0;
        ForgetLabel();
    }

    /// <summary>
    /// One trigger pull. A shot at game time t leaves the cadence reference at t + <see cref="fireInterval"/>, so
    /// the next shot needs a time strictly after t + 2 × <see cref="fireInterval"/>.
    /// </summary>
    public void Shoot()
    {
        if (infiniteAmmo) ammo = 1;
        else if (ammo < 1) return;
        double now = Time.GameTime;
        if (!(now > lastShotTime + fireInterval)) return;

        currentSpin = spinOnFire;
        lastShotTime = now;
        ammo--;

        var pose = Transform;
        if (barrels.Count > 0)
        {
            pose = barrels[barrelIndex];
            barrelIndex = (barrelIndex + 1) % barrels.Count;
        }
        var position = pose.Position;
        var rotation = pose.Rotation;

        if (muzzleFlash is not null) Flash(position, rotation);
        for (int i = 0; i < projectilesPerShot && projectile is not null; i++) Launch(position, rotation);
        if (shellTemplate is not null) EjectShell();
        if (fireSounds.Count > 0 && audioSource.Exists())
            audioSource.PlayOneShot(fireSounds[Random.Range(0, fireSounds.Count)]);

        lastShotTime += fireInterval;
    }

    /// <summary>
    /// The flash rides with the launcher, or with the barrel next in turn; it is made there rather than among the
    /// scene's roots and moved (taking an object out of thousands of roots is a search through them).
    /// </summary>
    private void Flash(Vector3 position, Quaternion rotation)
    {
        var rider = barrels.Count > 0 ? barrels[barrelIndex].SceneObject : SceneObject;
        Scene.Instantiate(muzzleFlash!, position, rotation, rider).Destroy(muzzleFlashLifetime);
    }

    private void Launch(Vector3 position, Quaternion rotation)
    {
        float x = Random.Range(-spread, spread), y = Random.Range(-spread, spread), z = Random.Range(-spread, spread);
        var copy = Scene.Instantiate(projectile!, position, rotation);
        var damage = copy.GetComponent<DamageBase>();
        if (damage is not null) damage.owner = owner;
        var mover = copy.GetComponent<WeaponBase>();
        if (mover is not null)
        {
            mover.owner = owner;
            mover.target = lockedTarget;
            mover.targetTags = targetTags;
        }
        var direction = Transform.Forward + new Vector3(x, y, z) / 100f;
        copy.Transform.Rotation = Geometry.LookRotation(direction, Transform.Up);

        if (!physicsDriven) return;
        var body = copy.GetComponent<RigidBody>();
        if (body is null) return;
        var ownerBody = owner.Object?.GetComponent<RigidBody>();
        if (ownerBody is not null) body.Velocity = ownerBody.Velocity;
        body.AddForce(direction * launchForce);
    }

    private void EjectShell()
    {
        var point = shellPoints.Count > 0 ? shellPoints[barrelIndex] : Transform;
        var shell = Scene.Instantiate(shellTemplate!, point.Position, Random.Rotation());
        shell.Destroy(shellLifetime);
        shell.GetComponent<RigidBody>()?.AddForce(point.Forward * shellEjectForce);
    }
}
