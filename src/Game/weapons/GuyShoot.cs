namespace tarnwick;

/// <summary>On the runner's model, where his animator is: a gun's attack clip calls these at the shot and at its end.</summary>
public sealed class GuyShoot : Component
{
    public RunnerWeapon? runnerWeapon;

    public void Shoot() => runnerWeapon?.Shoot();

    public void ShootEnd() => runnerWeapon?.ShootEnd();
}
