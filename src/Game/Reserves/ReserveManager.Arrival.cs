using Mallow.Modules.Core;
using Mallow.Modules.Input;

/// <summary>What a locked reserve offers when the strip arrives there: its quest, or first a new start for the odd ones.</summary>
public partial class ReserveManager
{
    public const string ResetPrefabPath = "ResetPrefab";

    private IInputModule? _inputmodule;

    private IInputModule? InputModule => _inputmodule ??= ModuleManager.GetModule<IInputModule>();

    private void ActivateQuestOrReset()
    {
        var reserve = Player.Reserves![CurrentReserveIndex];
        if (reserve.Unlocked)
        {
            return;
        }

        if (reserve.Reset)
        {
            var quest = QuestManager.QuestInstance?.QuestOf(CurrentReserveIndex);
            if (quest == null)
            {
                return;
            }

            quest.SetActive(true);
            InputModule?.PauseCurrentMode();
            return;
        }

        var offer = World.Instantiate(World.Templates.Load(ResetPrefabPath) ?? throw new InvalidOperationException($"The template \"{ResetPrefabPath}\" is not registered"), ui);
        offer.GetComponent<Reset>()!.Setup();
    }
}
