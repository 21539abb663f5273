namespace Quellmark.Game.Combat;

/// <summary>One kind of altered state on one side: how many are stacked, and the share of its time left as last read.</summary>
public sealed class UIBuff(string buffType, bool isBuff, bool isPlayer)
{
    public string _buff_type => buffType;

    public bool _is_buff => isBuff;

    public bool _is_player => isPlayer;

    public int _quantity { get; set; } = 1;

    public float _time_rest { get; set; } = 1;

    /// <summary>None when its list was already full as it came.</summary>
    public BuffElementUI? _button_reference { get; set; }
}
