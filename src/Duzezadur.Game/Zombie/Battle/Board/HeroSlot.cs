namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The part of a cell that holds a hero. Its marker invites one only after the slot has been made active.</summary>
public sealed class HeroSlot : Component
{
    public required SpriteRenderer Marker { get; init; }

    public Hero? Hero { get; private set; }

    public bool IsActive { get; private set; }

    public int SelectedHeroID => Hero?.HeroData.MainDataTableId ?? -1;

    public void SetHero(Hero hero)
    {
        Hero = hero.Placed(0, 0).Under(this);
        UpdateRendererSprite();
    }

    public void UnsetHero()
    {
        Hero = null;
        UpdateRendererSprite();
    }

    public void UpdateIsActiveStatus()
    {
        IsActive = true;
        UpdateRendererSprite();
    }

    public void UpdateRendererSprite()
    {
        this.FindInParents<TurretSlot>()!.OnTurretChanged();
        Marker.SetActive(IsActive && Hero is null);
    }

    public void ShowTween() => Marker.Tinted(Color.White.WithAlpha(0)).TweenAlpha(1, TurretSlot.FadeSeconds);

    public void HideTween() => Marker.Tinted(Color.White).TweenAlpha(0, TurretSlot.FadeSeconds);
}
