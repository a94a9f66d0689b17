/// <summary>The screens of the game scene; one shows at a time, and <see cref="GameManager.ScreenChanged"/> tells each change.</summary>
public enum GameScreen
{
    Park,
    Shop,
    Achievements,
}
