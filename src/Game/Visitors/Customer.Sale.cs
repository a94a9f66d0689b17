/*
 * Settles a tap on a visitor that has a wish. SellCat looks for a matching cat in the park; on a
 * match GetNotesFromCustomer takes the cat, pays the notes, drops the stored wish and sends the
 * visitor away. Without one ShowWrongCat plays the refusal and changes neither the notes nor the
 * wish. WishData must be set before SellCat is called.
 */
using System.Globalization;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;

/// <summary>The tap on a wishing visitor: the sale of the wished cat, or the wrong-cat shake when the park lacks it.</summary>
public partial class Customer
{
    /// <summary>Sells the first cat of exactly the wished species and level; false, with the wrong-cat shake, when there is none.</summary>
    public bool SellCat()
    {
        var wish = WishData!;
        var possible = AddAllCatsTogether().FindAll(cat => cat.Data.Type == wish.Type);
        // The level must match exactly, a higher one does not do. For a wish of level 3 and cats
        // of that species at levels 1, 3 and 3, the index is 1; with no match it is -1.
        var index = possible.FindIndex(cat => cat.Data.Level == wish.Level);
        if (index >= 0)
        {
            GetNotesFromCustomer(wish.Type, possible[index].Data.Level, possible, index);
            return true;
        }

        ShowWrongCat();
        return false;
    }

    private void GetNotesFromCustomer(CatFactory.CatTypes wishType, int wishLevel, List<Cat> possibleCats, int index)
    {
        // Input is switched off before anything is paid, so that a served visitor does not take
        // another tap.
        StartRaycast = false;
        Collider?.Enabled = false;
        var sounds = SoundManager.SoundManagerInstance;
        sounds?.PlaySound(SoundManager.Sounds.snd_hurray);
        sounds?.PlaySound(SoundManager.Sounds.snd_sell);
        var baseNotes = CustomerSheets.NotesFromCustomer(wishType, wishLevel);
        var sold = possibleCats[index];
        CatRoster.Instance!.Remove(sold);
        // Shortens only the list SellCat built for this search; the park's own record is changed
        // by the roster call above.
        possibleCats.RemoveAt(index);
        EffectLayer.Instance?.LetItRain();
        _currentFactorNotes = CustomerSheets.FactorNotes(Player);
        // The payment combines the base notes for species and level, the player's notes factor and
        // the gold income percentage. The same paid value is credited and shown above the visitor.
        var paid = NotesPayment.Paid(NotesPayment.Amount(baseNotes, _currentFactorNotes, Player.CurrentGoldIncomePercent));
        Player.Notes += paid;
        ShowNotes();
        ShowPaidNotes(paid);
        WishBubble?.SceneObject.SetActive(false);
        // Matches by species and level, not by reference, and removes a single entry, so another
        // visitor's equal wish stays stored.
        var stored = Player.CustomerWishes.FindIndex(each => each.Type == WishData!.Type && each.Level == WishData.Level);
        if (stored >= 0)
        {
            Player.CustomerWishes.RemoveAt(stored);
        }

        var manager = CustomerManager.CustomerManagerInstance;
        foreach (var customer in manager?.Customers ?? [])
        {
            // A sale sets the timer of every customer in the manager's list, not just this one's.
            customer.SetTimer();
        }

        // Without a manager the visitor's own position serves as its destination.
        DestroyPoint = manager?.DestroyPointInCustomers ?? Transform.LocalPosition;
        StatisticManager.StatisticManagerInstance?.RaiseStatisticsServedCustomers(StatisticManager.CustomersKey);
        TutorialSteps.VisitorServed(Player);
        // Set before the walk starts, since the visitor is to be destroyed at the end of it.
        AllowedToDestroy = true;
        WalkAndDestroy(DestroyPoint);
    }

    /// <summary>The wished cat shakes its head in the bubble; the wish stays open.</summary>
    private void ShowWrongCat()
    {
        var picture = WishPicture(WishData!);
        SoundManager.SoundManagerInstance?.PlaySound(SoundManager.Sounds.snd_missed);
        var template = World.Templates.Load(WrongCatAnimationPath);
        // The miss sound has already played by now; only the picture is left out.
        if (template == null || WishBubble == null)
        {
            World.Log.Error($"The template \"{WrongCatAnimationPath}\" is missing");
            return;
        }

        var effect = World.Instantiate(template, Transform);
        var scale = VisitorTemplates.FitIntoBubble(picture);
        // The position is worked out from the picture and its scale, so the scale applied below
        // must be the same one.
        effect.Transform.LocalPosition = VisitorTemplates.MiddleOn(WishBubble.Transform.LocalPosition + VisitorTemplates.WishPicturePosition, picture, scale);
        if (effect.GetComponentInChildren<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = picture;
            effect.Transform.LocalScale = scale;
        }
    }

    private static void ShowNotes()
    {
        var game = GameManager.Running;
        if (game.Notes is { } counter)
        {
            // The cast drops any fraction for display only; the stored notes keep it.
            counter.Value = game.FormatCash((long)game.GamePlayerData.Notes);
            CounterPulse.On(counter.SceneObject);
        }
    }

    /// <summary>"+" and the whole notes, rising from the visitor.</summary>
    private void ShowPaidNotes(decimal paid)
    {
        var template = World.Templates.Load(NotesAnimationPath);
        if (template == null)
        {
            World.Log.Error($"The template \"{NotesAnimationPath}\" is missing");
            return;
        }

        var effect = World.Instantiate(template, Transform);
        if (effect.FindDescendant(NotesTextName, includeInactive: true)?.GetComponent<Text>() is { } text)
        {
            // Truncates instead of rounding: 12.9 shows as "+12".
            text.Value = "+" + decimal.Truncate(paid).ToString(CultureInfo.InvariantCulture);
        }
    }
}
