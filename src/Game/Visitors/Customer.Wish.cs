using PawTrails.Engine.Rendering;

/// <summary>Forming, showing and restoring a visitor's wish, and the notes reward of a video.</summary>
public partial class Customer
{
    /// <summary>Shows a wish the manager brought back from the savegame into <see cref="WishData"/>; the savegame keeps it already.</summary>
    public void LoadWish()
    {
        Collider?.Enabled = true;
        StartRaycast = true;
        HasWish = true;
        if (ParkShown)
        {
            ShowBubble(true);
        }

        ChangeSpriteForWish(WishPicture(WishData!));
    }

    /// <summary>Shows or hides the bubble and what is in it, leaving both objects active.</summary>
    public void ShowBubble(bool shown)
    {
        var alpha = shown ? 1f : 0f;
        WishBubble?.Color = WishBubble.Color.WithAlpha(alpha);
        WishSprite?.Color = WishSprite.Color.WithAlpha(alpha);
    }

    public void ShowRewardIcons(bool shown)
    {
        NoteRewards?.SetActive(shown);
        DiamondRewards?.SetActive(shown);
        GoldRewards?.SetActive(shown);
    }

    /// <summary>
    /// Pays the notes of a watched video as if a cat of a wish had been sold, without a sale and fraction kept; with no
    /// cat in the park the small level-0 house cat sets the price.
    /// </summary>
    public void GenerateWishForReward()
    {
        _currentFactorNotes = CustomerSheets.FactorNotes(Player);
        var cat = WishChoice.Choose(AddAllCatsTogether().ConvertAll(each => each.Data), World.Random)
                  ?? new CatData { Type = CatFactory.CatTypes.Cat, Level = 0 };
        var amount = NotesPayment.Amount(CustomerSheets.NotesFromCustomer(cat.Type, cat.Level), _currentFactorNotes, Player.CurrentGoldIncomePercent);
        Player.Notes += amount;
        ShowNotes();
        EffectLayer.Instance?.LetItRain();
        ShowPaidNotes(NotesPayment.Paid(amount));
    }

    /// <summary>Every living cat of the park, house cats first.</summary>
    private static List<Cat> AddAllCatsTogether() => CatFactory.AllCats().ToList();

    /// <summary>
    /// Draws the wish from the cats in the park and shows it. With no cat at all there is nothing to wish for: the
    /// visitor gives its wish up and waits a whole further delay.
    /// </summary>
    private void GenerateWish()
    {
        if (ParkShown)
        {
            ShowBubble(true);
        }

        if (!HasRoomForWish())
        {
            return;
        }

        var wish = WishChoice.Choose(AddAllCatsTogether().ConvertAll(each => each.Data), World.Random);
        if (wish == null)
        {
            HasWish = false;
            Collider?.Enabled = false;
            ShowBubble(false);
            SetTimer();
            return;
        }

        WishData = wish;
        Player.CustomerWishes.Add(wish);
        ChangeSpriteForWish(WishPicture(wish));
        TutorialHook();
        StartRaycast = true;
    }

    /// <summary>The first wish of the tutorial's free phase brings the visitor hint and holds the first package of boxes back until the sale.</summary>
    private void TutorialHook()
    {
        if (TutorialSteps.VisitorWishes(Player))
        {
            TutorialManager.TutorialManagerInstance?.VisitorWished();
        }
    }

    private Sprite? WishPicture(CatData wish) => World.Sprites.Get(CatArt.SpriteName(wish.Type, wish.Level));

    private void ChangeSpriteForWish(Sprite? sprite)
    {
        if (WishSprite == null)
        {
            return;
        }

        WishSprite.Sprite = sprite;
        WishSprite.Transform.LocalPosition = VisitorTemplates.WishPicturePosition;
        WishSprite.Transform.LocalScale = VisitorTemplates.FitIntoBubble(sprite);
    }
}
