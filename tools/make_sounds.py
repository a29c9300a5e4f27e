#!/usr/bin/env python3
"""Synthesise the interface sounds and the two background loops with sox.

Every waveform comes from sox's `synth` effect; this script only places the
notes in time, mixes them and sets the levels. Running it again overwrites
the files with equivalent ones.

    python3 tools/make_sounds.py [--out assets/Audio]
"""
import argparse
import array
import math
import shutil
import subprocess
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
SR = 44100
RAW = ["-t", "raw", "-e", "floating-point", "-b", "32"]


# ---------------------------------------------------------------- sox helpers

def sox_synth(dur, voices, fx=()):
    """One sox call: each voice (wave, freq, amp) on its own channel, mixed to
    mono with its amplitude, then the effects. Returns float samples."""
    cmd = ["sox", "-R", "-r", str(SR), "-c", str(len(voices)), "-n"]
    cmd += ["-r", str(SR), "-c", "1"] + RAW + ["-", "synth", f"{dur:.4f}"]
    for wave, freq, _ in voices:
        cmd.append(wave)
        if freq is not None:
            cmd.append(freq if isinstance(freq, str) else f"{freq:.3f}")
    cmd += ["remix", ",".join(f"{i + 1}v{amp:.4f}" for i, (_, _, amp) in enumerate(voices))]
    cmd += [str(x) for x in fx]
    out = subprocess.run(cmd, check=True, capture_output=True).stdout
    samples = array.array("f")
    samples.frombytes(out)
    return samples


def sox_filter(channels, fx):
    """Run interleaved float samples through sox effects (reverb, filters)."""
    cmd = ["sox", "-R"] + RAW + ["-r", str(SR), "-c", str(len(channels)), "-"]
    cmd += RAW + ["-"] + [str(x) for x in fx]
    data = interleave(channels).tobytes()
    out = subprocess.run(cmd, check=True, capture_output=True, input=data).stdout
    flat = array.array("f")
    flat.frombytes(out)
    n = len(channels)
    return [flat[c::n] for c in range(n)]


def interleave(channels):
    n = len(channels)
    flat = array.array("f", bytes(4 * n * len(channels[0])))
    for c, ch in enumerate(channels):
        flat[c::n] = ch
    return flat


def write_ogg(channels, path, quality):
    path.parent.mkdir(parents=True, exist_ok=True)
    cmd = ["sox", "-R"] + RAW + ["-r", str(SR), "-c", str(len(channels)), "-"]
    cmd += ["-C", str(quality), str(path)]
    subprocess.run(cmd, check=True, capture_output=True, input=interleave(channels).tobytes())


# ---------------------------------------------------------------- mixing

class Mix:
    """A float buffer of one or two channels that notes are added into."""

    def __init__(self, seconds, channels=1):
        n = int(round(seconds * SR))
        self.ch = [array.array("f", bytes(4 * n)) for _ in range(channels)]

    def add(self, samples, at, gain=1.0, pan=0.0):
        start = int(round(at * SR))
        if start + len(samples) > len(self.ch[0]):
            raise ValueError("note runs past the end of the mix")
        if len(self.ch) == 1:
            gains = [gain]
        else:
            # constant-power pan, centre at unity on each side
            a = (pan + 1.0) * math.pi / 4.0
            gains = [gain * math.cos(a) * math.sqrt(2), gain * math.sin(a) * math.sqrt(2)]
        for buf, g in zip(self.ch, gains):
            n = min(len(samples), len(buf) - start)
            for i in range(n):
                buf[start + i] += samples[i] * g


def peak(channels):
    return max(max(abs(min(c)), abs(max(c))) for c in channels)


def rms(channels):
    total = sum(sum(x * x for x in c) for c in channels)
    return math.sqrt(total / sum(len(c) for c in channels))


def scale(channels, factor):
    return [array.array("f", (x * factor for x in c)) for c in channels]


def db(x):
    return 20.0 * math.log10(max(x, 1e-12))


def trim_silence(channels, floor_db=-70.0):
    """Drop the inaudible end that decays leave behind."""
    limit = 10 ** (floor_db / 20.0)
    end = len(channels[0])
    while end > 1 and all(abs(c[end - 1]) < limit for c in channels):
        end -= 1
    end = min(len(channels[0]), end + int(0.01 * SR))
    return [c[:end] for c in channels]


def fade_edges(channels, fade_in=0.002, fade_out=0.01):
    """Short linear ramps so no file starts or stops on a step."""
    out = [array.array("f", c) for c in channels]
    n = len(out[0])
    fi, fo = int(fade_in * SR), int(fade_out * SR)
    for c in out:
        for i in range(min(fi, n)):
            c[i] *= i / fi
        for i in range(min(fo, n)):
            c[n - 1 - i] *= i / fo
    return out


# ---------------------------------------------------------------- pitches

NOTE = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}


def hz(name):
    """Scientific pitch name ("C4", "F#3", "Bb2") to Hz, A4 = 440."""
    letter, rest = name[0], name[1:]
    shift = 0
    while rest and rest[0] in "#b":
        shift += 1 if rest[0] == "#" else -1
        rest = rest[1:]
    semis = NOTE[letter] + shift + 12 * (int(rest) - 4)
    return 440.0 * 2 ** (semis / 12.0)


# ---------------------------------------------------------------- instruments

def bell(f, dur=1.6, bright=1.0):
    """Sine bell: the fundamental rings, the upper partials die quickly."""
    body = sox_synth(dur, [("sine", f, 0.7), ("sine", f * 2.0, 0.12 * bright)],
                     ["fade", "l", 0.004, dur, dur - 0.004])
    top = sox_synth(dur * 0.4, [("sine", f * 3.0, 0.06 * bright), ("sine", f * 4.2, 0.03 * bright)],
                    ["fade", "l", 0.002, dur * 0.4, dur * 0.4 - 0.002])
    for i, x in enumerate(top):
        body[i] += x
    return body


def pad(freqs, dur, attack=1.0, release=1.6):
    """Soft chord: detuned triangle and sine pairs under a low-pass."""
    voices = []
    for f in freqs:
        voices += [("triangle", f, 0.16), ("sine", f * 1.004, 0.12), ("sine", f * 0.997, 0.10)]
    return sox_synth(dur + release, voices,
                     ["lowpass", 1300, "tremolo", 0.4, 12,
                      "fade", "h", attack, dur + release, release])


def bass(f, dur):
    return sox_synth(dur, [("sine", f, 0.8), ("triangle", f, 0.15), ("sine", f * 2, 0.12)],
                     ["lowpass", 500, "fade", "q", 0.02, dur, dur * 0.75])


def marimba(f, dur=0.7):
    return sox_synth(dur, [("sine", f, 0.8), ("sine", f * 4.0, 0.12), ("sine", f * 10.0, 0.02)],
                     ["fade", "l", 0.003, dur, dur - 0.003])


def pluck(f, dur=2.0):
    # sox's pluck rings on like an organ; the long log fade makes it die away like a string
    return sox_synth(dur, [("pluck", f, 0.8)], ["lowpass", 1800, "lowpass", 2600,
                                                 "fade", "l", 0.003, dur, dur - 0.003])


def brass(f, dur):
    return sox_synth(dur, [("sawtooth", f, 0.35), ("sawtooth", f * 1.003, 0.3), ("square", f * 0.5, 0.06)],
                     ["lowpass", 2200, "lowpass", 3000, "fade", "q", 0.025, dur, min(0.25, dur * 0.5)])


def shaker(dur=0.05):
    return sox_synth(dur, [("whitenoise", None, 0.5)],
                     ["highpass", 5000, "fade", "l", 0.002, dur, dur - 0.002])


def thump(dur=0.28):
    return sox_synth(dur, [("sine", "110/42", 0.9)], ["fade", "l", 0.003, dur, dur - 0.003])


# ---------------------------------------------------------------- sound effects

def sfx_click():
    m = Mix(0.06)
    m.add(sox_synth(0.035, [("sine", "2100/900", 0.8)], ["fade", "l", 0.0008, 0.035, 0.034]), 0)
    m.add(sox_synth(0.006, [("whitenoise", None, 0.4)], ["highpass", 3000, "fade", "l", 0, 0.006, 0.006]), 0)
    return m.ch, -10.0


def sfx_right():
    m = Mix(1.6)
    m.add(bell(hz("A5"), 0.6), 0.0, 0.8)
    m.add(bell(hz("E6"), 1.3), 0.11, 1.0)
    m.add(bell(hz("A6"), 0.9, bright=0.5), 0.11, 0.18)
    return sox_filter(m.ch, ["reverb", 30, 50, 40]), -3.0


def sfx_wrong():
    m = Mix(0.7)
    for at, note, dur in ((0.0, "E3", 0.17), (0.2, "C3", 0.36)):
        f = hz(note)
        tone = sox_synth(dur, [("sawtooth", f, 0.3), ("triangle", f, 0.5), ("sine", f * 0.5, 0.25)],
                         ["lowpass", 700, "tremolo", 28, 35,
                          "fade", "q", 0.012, dur, dur * 0.5])
        m.add(tone, at)
    return m.ch, -6.0


def sfx_star():
    m = Mix(1.6)
    for k, note in enumerate(("C6", "E6", "G6", "C7", "E7", "G7")):
        m.add(bell(hz(note), 0.55, bright=0.6), k * 0.045, 0.55 + 0.05 * k)
    for at, f in ((0.05, 5200), (0.17, 6100), (0.29, 7000)):
        m.add(sox_synth(0.12, [("sine", f, 0.2)], ["fade", "l", 0.001, 0.12, 0.118]), at)
    return sox_filter(m.ch, ["reverb", 50, 40, 60]), -4.0


def sfx_whoosh():
    """Overlapping grains of band-passed pink noise, their centre rising."""
    length, hop, grain = 0.5, 0.018, 0.06
    m = Mix(length + grain)
    steps = int(length / hop)
    for k in range(steps):
        t = k / (steps - 1)
        centre = 350 * (2600 / 350) ** t
        g = sox_synth(grain, [("pinknoise", None, 0.6)],
                      ["sinc", f"{centre * 0.7:.0f}-{centre * 1.4:.0f}", "fade", "h", grain / 2, grain, grain / 2])
        m.add(g, k * hop, math.sin(math.pi * t) ** 1.5)
    return sox_filter(m.ch, ["reverb", 30, 60, 30]), -8.0


def sfx_pop():
    m = Mix(0.2)
    m.add(sox_synth(0.12, [("sine", "330/1150", 0.8), ("sine", "660/2300", 0.12)],
                    ["fade", "q", 0.004, 0.12, 0.11, "fade", "h", 0, 0.12, 0.06]), 0)
    return m.ch, -5.0


def sfx_discover():
    m = Mix(2.4)
    for at, note in ((0.0, "G4"), (0.11, "C5"), (0.22, "E5")):
        m.add(brass(hz(note), 0.14), at, 0.7)
    for note in ("C5", "E5", "G5"):
        m.add(brass(hz(note), 0.95), 0.34, 0.5)
    m.add(brass(hz("C4"), 0.95), 0.34, 0.4)
    for k, note in enumerate(("C6", "G6", "C7")):
        m.add(bell(hz(note), 0.9, bright=0.5), 0.34 + k * 0.06, 0.3)
    return sox_filter(m.ch, ["reverb", 45, 50, 60]), -3.0


SFX = {
    "Click": sfx_click, "Right": sfx_right, "Wrong": sfx_wrong, "Star": sfx_star,
    "Whoosh": sfx_whoosh, "Pop": sfx_pop, "Discover": sfx_discover,
}


# ---------------------------------------------------------------- music

def loop(m, length):
    """Fold everything that rings past the loop length back onto its start,
    so the end runs straight into the beginning without a seam."""
    n = int(round(length * SR))
    out = []
    for c in m:
        o = array.array("f", c[:n])
        for i in range(n, len(c)):
            o[i % n] += c[i]
        out.append(o)
    return out


def squeeze(channels):
    """Gentle 2:1 compression above -24 dB so note attacks don't poke out of
    a quiet loop. Three copies go through the compressor and the middle one
    is kept: its gain at the start then follows on from its own end."""
    n = len(channels[0])
    lookahead = 0.004
    triple = [c + c + c for c in channels]
    out = sox_filter(triple, ["compand", "0.004,0.15", "-90,-90,-24,-24,0,-12", 0, -90, lookahead])
    d = int(round(lookahead * SR))
    return [c[n + d:2 * n + d] for c in out]


def finish_music(m, length, target_rms_db=-18.0):
    dry = scale(m.ch, 0.4 / max(peak(m.ch), 1e-9))  # headroom before sox's fixed-point path
    wet = sox_filter(dry, ["pad", 0, 4, "highpass", 35, "lowpass", 7500,
                                "reverb", 45, 55, 85, 100, 12])
    looped = squeeze(loop(wet, length))
    # aim at the quiet target level, but never let a transient come near full scale
    gain = min(10 ** (target_rms_db / 20.0) / rms(looped), 10 ** (-4.0 / 20.0) / peak(looped))
    out = scale(looped, gain)
    check_seam(out)
    return out


def check_seam(channels):
    """The wave's curvature across the loop point must look like anywhere else."""
    for c in channels:
        bend = [c[i + 1] - 2 * c[i] + c[i - 1] for i in range(1, len(c) - 1)]
        typical = math.sqrt(sum(x * x for x in bend) / len(bend))
        seam = max(abs(c[0] - 2 * c[-1] + c[-2]), abs(c[1] - 2 * c[0] + c[-1]))
        if seam > 6 * typical:
            raise SystemExit(f"loop seam not smooth: {seam:.5f} against {typical:.5f}")


def music_menu():
    """Calm C major: pad chords, a music-box arpeggio, a soft bass. 72 BPM, 8 bars."""
    beat = 60.0 / 72
    bar = 4 * beat
    length = 8 * bar
    # (beats, pad voicing, bass root, arpeggio tones); the last bar turns
    # from the suspended fourth to the plain chord half-way
    spans = [
        (4, ["C4", "E4", "G4", "B4"], "C2", ["C5", "E5", "G5", "B5"]),
        (4, ["A3", "C4", "E4", "G4"], "A1", ["A4", "C5", "E5", "G5"]),
        (4, ["F3", "A3", "C4", "E4"], "F2", ["F4", "A4", "C5", "E5"]),
        (4, ["G3", "B3", "D4", "G4"], "G2", ["G4", "B4", "D5", "G5"]),
        (4, ["C4", "E4", "G4", "B4"], "C2", ["C5", "E5", "G5", "B5"]),
        (4, ["G3", "B3", "D4", "E4"], "E2", ["E4", "G4", "B4", "D5"]),
        (4, ["F3", "A3", "C4", "E4"], "F2", ["F4", "A4", "C5", "E5"]),
        (2, ["G3", "C4", "D4", "G4"], "G2", ["G4", "C5", "D5", "G5"]),
        (2, ["G3", "B3", "D4", "G4"], "G2", ["G4", "B4", "D5", "G5"]),
    ]
    up = [0, 1, 2, 3, 4, 3, 2, 1]     # index 4 is the top note an octave up
    down = [4, 3, 2, 1, 2, 3, 1, 0]
    m = Mix(length + 6, channels=2)
    at_beat = 0
    for beats, pad_notes, root, arp in spans:
        t0 = at_beat * beat
        release = 0.7 if beats < 4 and at_beat % 4 == 0 else 1.8   # a suspension lets go quickly
        m.add(pad([hz(n) for n in pad_notes], beats * beat, attack=1.2 if beats == 4 else 0.5,
                  release=release), t0, 0.55)
        if at_beat % 4 == 0:
            m.add(bass(hz(root), 2 * beat), t0, 0.7)
        else:
            m.add(bass(hz(root) * 1.5, 2 * beat), t0, 0.45)
        if beats == 4:
            m.add(bass(hz(root) * 1.5, 2 * beat), t0 + 2 * beat, 0.45)
        tones = [hz(n) for n in arp] + [hz(arp[0]) * 2]
        pattern = up if at_beat < 16 else down
        for k in range(2 * beats):
            step = 2 * (at_beat % 4) + k           # eighth-note place in the bar
            accent = 1.0 if step % 4 == 0 else 0.75
            m.add(bell(tones[pattern[step]], 1.5, bright=0.7), t0 + k * beat / 2, 0.34 * accent,
                  pan=-0.35 if step % 2 == 0 else 0.35)
        at_beat += beats
    return finish_music(m, length)


def music_quiz_intro():
    """Brighter G major: plucked arpeggio, marimba bass, light shaker, a bell tune. 96 BPM, 12 bars."""
    beat = 60.0 / 96
    bar = 4 * beat
    length = 12 * bar
    chords = {
        "G": (["G3", "B3", "D4"], "G2"), "D": (["F#3", "A3", "D4"], "D2"),
        "Em": (["G3", "B3", "E4"], "E2"), "C": (["G3", "C4", "E4"], "C2"),
        "Dsus": (["G3", "A3", "D4"], "D2"),
    }
    progression = ["G", "D", "Em", "C", "G", "D", "C", "D", "Em", "C", "G", "Dsus"]
    tune = {  # bar: [(beat, note, beats)]
        4: [(0, "D5", 1), (1, "G5", 1), (2, "B5", 2)],
        5: [(0, "A5", 1), (1, "F#5", 1), (2, "D5", 2)],
        6: [(0, "E5", 1), (1, "G5", 1), (2, "E5", 2)],
        7: [(0, "F#5", 1), (1, "A5", 1), (2, "D5", 2)],
        8: [(0, "G5", 2), (2, "E5", 2)],
        9: [(0, "G5", 1), (1, "E5", 1), (2, "C5", 2)],
        10: [(0, "D5", 1), (1, "G5", 1), (2, "B5", 2)],
        11: [(0, "A5", 2), (2, "F#5", 2)],
    }
    arp_order = [0, 1, 2, 3, 2, 1, 2, 3]   # index 3 is the lowest note an octave up
    m = Mix(length + 6, channels=2)
    for b, name in enumerate(progression):
        t0 = b * bar
        notes, root = chords[name]
        # the suspended chord resolves to the plain one half-way through its bar
        halves = [(notes, 0, 2), (chords["D"][0], 2, 2)] if name == "Dsus" else [(notes, 0, 4)]
        for pad_notes, start, beats in halves:
            m.add(pad([hz(n) for n in pad_notes], beats * beat, attack=0.8 if beats == 4 else 0.4,
                      release=1.4 if beats == 4 or start else 0.6), t0 + start * beat, 0.28)
            tones = [hz(n) for n in pad_notes] + [hz(pad_notes[0]) * 2]
            for k in range(2 * start, 2 * (start + beats)):
                m.add(pluck(tones[arp_order[k]] * 2), t0 + k * beat / 2, 0.32 if k % 2 == 0 else 0.24,
                      pan=-0.3 if k % 2 == 0 else 0.3)
        m.add(marimba(hz(root), 0.9), t0, 0.5)
        m.add(marimba(hz(root) * 1.5, 0.9), t0 + 2 * beat, 0.38)
        m.add(marimba(hz(root) * 2, 0.6), t0 + 3.5 * beat, 0.25)
        m.add(thump(), t0, 0.2)
        m.add(thump(), t0 + 2 * beat, 0.12)
        for k in range(8):
            m.add(shaker(), t0 + k * beat / 2, 0.05 if k % 2 else 0.025, pan=0.4)
        for at, note, beats in tune.get(b, []):
            m.add(bell(hz(note), beats * beat + 1.0, bright=0.8), t0 + at * beat, 0.3, pan=0.1)
    return finish_music(m, length)


MUSIC = {"Menu": music_menu, "QuizIntro": music_quiz_intro}


# ---------------------------------------------------------------- main

def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--out", default="assets/Audio",
                    help="audio folder; relative paths are taken from the repository root")
    ap.add_argument("only", nargs="*", help="names to make (default: all)")
    args = ap.parse_args()
    if shutil.which("sox") is None:
        sys.exit("sox is needed: apt-get install sox libsox-fmt-all")
    out = Path(args.out)
    if not out.is_absolute():
        out = ROOT / out

    for name, make in SFX.items():
        if args.only and name not in args.only:
            continue
        ch, peak_db = make()
        ch = trim_silence(ch)
        ch = fade_edges(ch)
        ch = scale(ch, 10 ** (peak_db / 20.0) / peak(ch))
        path = out / "Sfx" / f"{name}.ogg"
        write_ogg(ch, path, 5)
        print(f"{path.relative_to(ROOT) if path.is_relative_to(ROOT) else path}: "
              f"{len(ch[0]) / SR:.2f} s, peak {db(peak(ch)):.1f} dBFS")

    for name, make in MUSIC.items():
        if args.only and name not in args.only:
            continue
        ch = make()
        path = out / "Music" / f"{name}.ogg"
        write_ogg(ch, path, 3)
        print(f"{path.relative_to(ROOT) if path.is_relative_to(ROOT) else path}: "
              f"{len(ch[0]) / SR:.2f} s, rms {db(rms(ch)):.1f} dBFS, peak {db(peak(ch)):.1f} dBFS")


if __name__ == "__main__":
    main()
