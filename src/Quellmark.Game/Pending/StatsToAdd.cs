/*
 * Carries stat amounts as plain mutable floats, which start at zero. It is a class, so holders of
 * one reference see each other's changes.
 */
namespace Quellmark.Game.Combat;

public partial class StatsToAdd
{
    public float STR;
    public float DEF;
    public float VIT;
    public float DEX;
    public float SPI;
    public float LCK;
    public float PW;
    public float THRN;
    public float AttSpd;
    public float CriticPer;
    public float EFC;
    public float CDMG;
    public float Spike;
    public float EleMul;
}
