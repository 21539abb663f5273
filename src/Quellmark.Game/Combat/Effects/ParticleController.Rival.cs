namespace Quellmark.Game.Combat;

// The lasting effects that the dojo rival wears: its blade and eyes lit by a full counter, its stone skin and aura.
partial class ParticleController
{
    public void ShowRivalEffect(string name, bool on) => Show(name, on);
}
