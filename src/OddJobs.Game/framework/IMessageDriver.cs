using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>What a cut-scene rail asks of its owner's message driver: the next line, and closing the talk box.</summary>
public interface IMessageDriver
{
    void SendMessage_text(bool isFinish, Behaviour owner, int t_money, bool isTalk);

    void Hide_Talking();
}
