using OddJobs.Engine.Scenes;

namespace OddJobs.Game;

/// <summary>What a bridge sends along with its message.</summary>
public enum types_message
{
    m_string = 0,
    m_int = 1,
    m_float = 2,
    m_object = 3,
    m_transform = 4,
}

/// <summary>The payload rules the bridges share: what goes with a message on entry and on exit.</summary>
public static class BridgeMessage
{
    /// <summary>Sends a method with the payload of its kind; a transform payload, which these bridges lack, sends nothing.</summary>
    public static void Send(Node? target, string method, types_message mode, string text, int number, float value, Node? visitor, bool exit, Node? own, Node? transform = null)
    {
        if (!target.Alive() || string.IsNullOrEmpty(method))
            return;
        switch (mode)
        {
            case types_message.m_string:
                target.Send(method, text);
                break;
            case types_message.m_int:
                target.Send(method, number);
                break;
            case types_message.m_float:
                target.Send(method, exit ? -value : value);
                break;
            case types_message.m_object:
                target.Send(method, exit ? own : visitor);
                break;
            case types_message.m_transform when transform != null:
                target.Send(method, transform);
                break;
        }
    }
}
