using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>The shop's card of the blade in hand: its picture and name follow every equip.</summary>
public sealed class ShopPreview : Component
{
    /// <summary>The shop whose records it reads.</summary>
    public ShopManager? shop;

    /// <summary>The blade's picture.</summary>
    public UiImage? picture;

    /// <summary>The blade's name.</summary>
    public UiText? bladeName;

    private int _shown = -1;

    /// <summary>The position of the blade the card shows, or -1.</summary>
    public int Shown => _shown;

    /// <inheritdoc/>
    protected override void OnEnabled() => _shown = -1;

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        int current = LevelManager.instance?.CURRENTKNIFE ?? 0;
        if (current == _shown || shop == null || current < 0 || current >= shop.Knifes.Count)
        {
            return;
        }

        _shown = current;
        KnifeSlot k = shop.Knifes[current];
        if (picture != null)
        {
            picture.Sprite = k.shopIcon;
        }

        if (bladeName != null)
        {
            bladeName.Text = ShopTexts.BladeName(k);
        }
    }
}
